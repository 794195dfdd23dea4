/*
 * Runs one tornado's spin as three animated phases over a ring of neighbouring cells. Each counted
 * move goes through UpdateCounters, and DoTornadoAction starts a spin only when CanMakeAction
 * agrees. The ring's lists run in parallel, index for index, and are rebuilt for each spin. Pieces
 * move out to the circle, turn, then land, and every ring member reports once per phase to the
 * shared gemAnimEnd, whose last report starts the next phase. Only after the landing are the gems
 * and quicksand moved in the model, matches checked and the callback invoked.
 */
using System.Globalization;

namespace Zandrel.Game;

/// <summary>
/// One tornado: counts the moves, and every so many turns what stands around its cell one place clockwise. The pieces
/// fly out onto a circle, turn on it, and land on their new cells, before the model follows.
/// </summary>
public sealed class TornadoController
{
    /// <summary>Local units a second of the moves onto and off the circle.</summary>
    const float StraightSpeed = 120;

    /// <summary>Degrees a second of the turn on the circle.</summary>
    const float TurnSpeed = 140;

    public int tornadoPeriodCounter;
    /// <summary>
    /// Above zero it is the moves left before the first spin; zero means that spin is due; below
    /// zero the period counter decides.
    /// </summary>
    public int tornadoDelayCounter;
    /// <summary>
    /// The ring in neighbour order. Its members may hold a gem or only quicksand, so it can be
    /// longer than gemNeighborsList and their indexes need not agree.
    /// </summary>
    public List<CellData> cellNeighborsList;
    public List<GemData> gemNeighborsList;
    /// <summary>
    /// Entry i is the cell that takes the content of cellNeighborsList[i].
    /// </summary>
    public List<CellData> newCellOrderList;
    public List<Vector3> newCellOrderPositionList;
    public List<CellData> tornadoQuicksandCellDataList = [];
    public List<CellData> tornadoQuicksandCellDataNewOrderList = [];
    public Vector3 centerPoint;
    public CellData centerCell = null!;
    public CellView? centerCellView;
    public GemData? firstGem;
    /// <summary>
    /// Counts ring members, not gems: quicksand alone counts, and so does a member without a view.
    /// </summary>
    public int gemTotalCount;
    /// <summary>
    /// Reports received in the current phase. One counter serves all three phases because each sets
    /// it back to zero before it starts the next.
    /// </summary>
    public int gemAnimEnd;
    /// <summary>
    /// Invoked once a started spin ends, or at once when nothing can move. A call that
    /// CanMakeAction refuses does not invoke it, so whoever waits for it must check first.
    /// </summary>
    public Action OnRotationDoneCallback;

    /// <summary>The piece that each ring member moves: its gem's view, the stand-in of its quicksand, or nothing.</summary>
    readonly List<Node?> pieces = [];

    public TornadoController(CellData centCell, Action onRotationDoneCallback)
    {
        cellNeighborsList = [];
        gemNeighborsList = [];
        newCellOrderList = [];
        newCellOrderPositionList = [];
        OnRotationDoneCallback = onRotationDoneCallback;
        // Set before SetCenterCell, which already draws the counter text from it.
        tornadoDelayCounter = Level.tornadoDelay;
        SetCenterCell(centCell);
    }

    static LevelLibItem Level => LevelScene.levelData.levelLib;

    static PlayPanel Board => PlayPanel.instance!;

    public void SetCenterCell(CellData centCell)
    {
        centerCell = centCell;
        centerCellView = Board.cellsLayer.cellViews.GetValueOrDefault(centCell);
        UpdateCounterText();
    }

    public void SetCounters(int period, int delay)
    {
        (tornadoPeriodCounter, tornadoDelayCounter) = (period, delay);
        UpdateCounterText();
    }

    /// <summary>
    /// Period first, then delay, the same order as the parameters of SetCounters.
    /// </summary>
    public int[] GetValuesForSave() => [tornadoPeriodCounter, tornadoDelayCounter];

    public void UpdateCounterText()
    {
        if (centerCellView.IsAlive())
            centerCellView!.SetTornadoCounterText(FormTornadoCounterText());
    }

    /// <summary>A counted move: the delay runs out first, and then the period counts.</summary>
    public void UpdateCounters()
    {
        if (tornadoDelayCounter <= 0)
        {
            tornadoPeriodCounter++;
            // Only a delay of exactly zero falls through to the decrement and becomes -1, so the
            // first spin is due for one move only. With delay 1 and period 2, the moves give delay
            // 0 (spin), then period 1, then period 2 (spin).
            if (tornadoDelayCounter < 0)
                return;
        }
        tornadoDelayCounter--;
    }

    /// <summary>
    /// The period is compared for equality, so it has to go back to zero after each spin; a count
    /// past the period would not match again.
    /// </summary>
    public bool CanMakeAction() =>
        tornadoDelayCounter == 0 || tornadoDelayCounter < 0 && tornadoPeriodCounter == Level.tornadoPeriod;

    /// <summary>The moves until the next spin; nothing when the tornado spins after every move anyway.</summary>
    public string FormTornadoCounterText()
    {
        var (delay, period) = (Level.tornadoDelay, Level.tornadoPeriod);
        if (tornadoDelayCounter > 1)
            return tornadoDelayCounter.ToString(CultureInfo.InvariantCulture);
        // With a level delay and period of 1 this is skipped, and the text below comes out empty,
        // as a spin follows each move.
        if (tornadoDelayCounter == 1 && (period > 1 || delay > 1))
            return "1";
        // With period 3 and one move counted, this shows 2.
        return period <= 1 ? "" : (period - tornadoPeriodCounter).ToString(CultureInfo.InvariantCulture);
    }

    /// <summary>
    /// Fetters, whirls, tornadoes and cells that are busy stay put; an empty cell turns only its quicksand. A creature's
    /// body stays too: its mechanic draws what stands there, and would lose it.
    /// </summary>
    public static bool CanTornadoMoveCell(CellData? cellData)
    {
        if (cellData is not { enabled: true, lockCount: 0, hasFetter: false, hasTornado: false, hasWhirl: false })
            return false;
        if (cellData.isMechanicsBody || cellData.gem is { IsMouse: true })
            return false;
        return cellData.gem is not null || cellData.hasQuicksand;
    }

    public void DoTornadoAction()
    {
        if (!CanMakeAction())
            return;

        cellNeighborsList = [];
        gemNeighborsList = [];
        newCellOrderList = [];
        newCellOrderPositionList = [];
        tornadoQuicksandCellDataList = [];
        tornadoQuicksandCellDataNewOrderList = [];
        pieces.Clear();
        // Without a live view the centre comes from the board's geometry, so the spin can still be
        // worked out.
        centerPoint = centerCellView.IsAlive() ? centerCellView!.Node.Position : BoardSpace.OriginOf(centerCell);

        TakeRing();
        gemTotalCount = cellNeighborsList.Count;
        // An empty ring returns before the landing code that normally resets the period, so it is
        // reset here.
        if (gemTotalCount <= 1)
            tornadoPeriodCounter = 0;
        if (gemTotalCount == 0)
        {
            OnRotationDoneCallback();
            return;
        }

        gemAnimEnd = 0;
        // Kept aside because the last member's gem overwrites the first cell before the first gem
        // is placed.
        firstGem = cellNeighborsList[0].gem;
        // Must come before the move to the circle, which takes its radius and the quicksand
        // targets from these lists.
        OrderDestinations();
        Board.gemsLayer.TransferGemsToLayer(gemNeighborsList, 1);
        MoveCellsToCirclePosition();
    }

    void TakeRing()
    {
        // The order of this list sets the order of the ring. Cells that cannot move are left out,
        // so content jumps over them to the next member.
        foreach (var cell in centerCell.GetNeighborsList(false))
        {
            if (!CanTornadoMoveCell(cell))
                continue;
            cellNeighborsList.Add(cell!);
            if (cell!.gem is { } gem)
                gemNeighborsList.Add(gem);
        }
    }

    /// <summary>Each member's content goes to the next one round, and the last one's to the first.</summary>
    void OrderDestinations()
    {
        var count = cellNeighborsList.Count;
        for (var i = 1; i <= count; i++)
        {
            // The remainder closes the ring: with three members the targets are 1, 2 and 0. A lone
            // member is its own target.
            var target = cellNeighborsList[i % count];
            newCellOrderList.Add(target);
            newCellOrderPositionList.Add(PositionOfCell(target));
        }
    }

    static Vector3 PositionOfCell(CellData cell)
    {
        var position = Board.cellsLayer.cellViews.TryGetValue(cell, out var view)
            ? view.Node.Position
            : BoardSpace.OriginOf(cell);
        return position with { Z = 0 };
    }

    /// <summary>The mean of the straight and the diagonal distance on a full ring.</summary>
    public float FindAverageCellDistanceFromCenter(Vector3 center)
    {
        if (newCellOrderPositionList.Count == 0)
            return 0;
        var first = Vector3.Distance(center, newCellOrderPositionList[0]);
        foreach (var position in newCellOrderPositionList)
        {
            var distance = Vector3.Distance(center, position);
            // The first distance that differs settles the result. With 40 to the sides and about
            // 56.6 to the corners, the radius is about 48.3; if all are equal, it is that
            // distance.
            if (distance != first)
                return (first + distance) / 2;
        }
        return first;
    }

    void MoveCellsToCirclePosition()
    {
        var radius = FindAverageCellDistanceFromCenter(centerPoint);
        for (var i = 0; i < cellNeighborsList.Count; i++)
            pieces.Add(PieceOf(i));

        for (var i = 0; i < pieces.Count; i++)
        {
            var piece = pieces[i];
            var offset = FlatOffset(piece);
            // These members have no way to travel but must still report, or the count would never
            // reach the total. The zero test also guards the division below.
            if (piece is null || offset.Length() == radius || offset == Vector2.Zero)
            {
                EndOfCellMovingToCircle();
                continue;
            }
            var onCircle = new Vector2(centerPoint.X, centerPoint.Y) + offset * (radius / offset.Length());
            Board.StartTask(MoveCellViewToPointCrtn(piece, new(onCircle, piece.Position.Z), EndOfCellMovingToCircle));
        }
    }

    Node? PieceOf(int member)
    {
        var cell = cellNeighborsList[member];
        if (cell.gem is { } gem)
        {
            if (!GemsLayer.gemViews.TryGetValue(gem, out var view))
                return null;

            // A landing bounce would go on moving the view under the spin.
            view.EndLanding();
            return view.Node;
        }

        // Reached only without a gem, so quicksand under a gem stays where it is while the gem
        // moves on.
        tornadoQuicksandCellDataList.Add(cell);
        tornadoQuicksandCellDataNewOrderList.Add(newCellOrderList[member]);
        return Board.cellsLayer.cellViews.TryGetValue(cell, out var cellView)
            ? cellView.GetSingleQuicksandSpriteTransform()
            : null;
    }

    Vector2 FlatOffset(Node? piece) =>
        piece is null ? Vector2.Zero : new(piece.Position.X - centerPoint.X, piece.Position.Y - centerPoint.Y);

    void EndOfCellMovingToCircle()
    {
        if (++gemAnimEnd < gemTotalCount)
            return;
        gemAnimEnd = 0;
        AnimateTornadoCells();
    }

    void AnimateTornadoCells()
    {
        for (var i = 0; i < pieces.Count; i++)
        {
            if (pieces[i] is { } piece)
                Board.StartTask(CellRotationCrtn(piece, centerPoint, newCellOrderPositionList[i]));
            else
                CheckAllCellsFinishedRotation();
        }
    }

    IEnumerator<Wait> CellRotationCrtn(Node piece, Vector3 center, Vector3 destination)
    {
        // Measured from where the piece now stands on the circle, so gaps in the ring simply give
        // larger angles.
        var target = AngleBetween(piece.Position - center, destination - center);
        var turned = 0f;
        while (turned < target)
        {
            // The last step stops exactly on the destination's angle.
            var step = Math.Min(TurnSpeed * Time.Delta, target - turned);
            turned += step;
            RotateCellAroundPoint(piece, step, center);
            yield return Wait.EndOfFrame;
        }
        CheckAllCellsFinishedRotation();
    }

    /// <summary>The clockwise angle, in degrees, that turns <paramref name="fromVector"/> onto <paramref name="toVector"/>.</summary>
    public static float AngleBetween(Vector3 fromVector, Vector3 toVector)
    {
        var (from, to) = (new Vector2(fromVector.X, fromVector.Y), new Vector2(toVector.X, toVector.Y));
        if (from == Vector2.Zero || to == Vector2.Zero)
            return 0;
        // Rounding can push the quotient just past 1, where Acos would give NaN.
        var cosine = Math.Clamp(Vector2.Dot(from, to) / (from.Length() * to.Length()), -1, 1);
        var angle = float.RadiansToDegrees(MathF.Acos(cosine));
        var cross = from.X * to.Y - from.Y * to.X;
        // With Y upwards, a positive cross product means the target lies anticlockwise, so the
        // long way round is taken: from up to right is 90, from up to left 270.
        return cross > 0 ? 360 - angle : angle;
    }

    /// <summary>Turns the piece clockwise, as seen on the screen, by that many degrees.</summary>
    public static void RotateCellAroundPoint(Node piece, float angle, Vector3 center)
    {
        var (sin, cos) = MathF.SinCos(float.DegreesToRadians(angle));
        var (x, y) = (piece.Position.X - center.X, piece.Position.Y - center.Y);
        piece.Position = new(center.X + cos * x + sin * y, center.Y + cos * y - sin * x, piece.Position.Z);
    }

    void CheckAllCellsFinishedRotation()
    {
        if (++gemAnimEnd < gemTotalCount)
            return;
        gemAnimEnd = 0;
        for (var i = 0; i < pieces.Count; i++)
        {
            if (pieces[i] is { } piece)
            {
                // Ring positions are flat, so the piece keeps its own depth.
                var landing = newCellOrderPositionList[i] with { Z = piece.Position.Z };
                Board.StartTask(MoveCellViewToPointCrtn(piece, landing, EndOfCellMovingFromCircle));
            }
            else
                EndOfCellMovingFromCircle();
        }
    }

    static IEnumerator<Wait> MoveCellViewToPointCrtn(Node? piece, Vector3 targetPoint, Action callback)
    {
        if (piece is null)
        {
            callback();
            yield break;
        }
        var path = targetPoint - piece.Position;
        var (distance, direction) = (path.Length(), Vector3.Normalize(path));
        for (var travelled = 0f; travelled < distance; )
        {
            var step = StraightSpeed * Time.Delta;
            travelled += step;
            piece.Position += direction * step;
            yield return Wait.EndOfFrame;
        }
        // The last step can overshoot, so the piece is set exactly on the target before the next
        // phase measures from it.
        piece.Position = targetPoint;
        callback();
    }

    void EndOfCellMovingFromCircle()
    {
        if (++gemAnimEnd < gemTotalCount)
            return;
        gemAnimEnd = 0;
        Board.gemsLayer.TransferGemsToLayer(gemNeighborsList, 0);
        // The model must change before CheckMatches, which would otherwise see the gems in their
        // old cells.
        ChangeGemsAndCells();
        Board.CheckMatches();
        Board.CheckRuneReciever();
        tornadoPeriodCounter = 0;
        OnRotationDoneCallback();
    }

    void ChangeGemsAndCells()
    {
        var views = Board.cellsLayer.cellViews;
        // All old quicksand goes before any new is added. If neighbours A and B pass theirs to B
        // and C, mixing the two would wipe what B had just received.
        foreach (var cell in tornadoQuicksandCellDataList)
        {
            views.GetValueOrDefault(cell)?.DeleteQuicksandSilently();
            cell.RemoveQuicksand();
            views.GetValueOrDefault(cell)?.DestroySingleQuicksandSprite();
        }

        // Downwards, so that every source is read before it is overwritten.
        for (var i = newCellOrderList.Count - 1; i >= 1; i--)
            PlaceGem(cellNeighborsList[i].gem, newCellOrderList[i]);
        PlaceGem(firstGem, newCellOrderList[0]);

        foreach (var cell in tornadoQuicksandCellDataNewOrderList)
        {
            views.GetValueOrDefault(cell)?.AddQuicksandSilently();
            cell.AddQuicksand();
        }
    }

    /// <summary>
    /// Sets both sides of the link; a null gem empties the target. The source is not cleared, as it
    /// is itself another member's target.
    /// </summary>
    static void PlaceGem(GemData? gem, CellData target)
    {
        target.gem = gem;
        gem?.cell = target;
    }
}
