/*
 * Shows effects with pooled clips placed under the layer's node, at positions that BoardSpace
 * derives from cells. Blasts that stay in place go through ShowOnce, which plays a clip once and
 * returns it to its pool; sparks and clews fly through Throw, which returns the clip on arrival.
 * The coin and the whip handle their clips themselves, as their offsets, scale or timing differ. A
 * popped clip has to go back to the very pool it came from, which is why pools are passed along
 * with clips. Where a method takes a callback, that is how its caller learns that the effect is
 * over.
 */
namespace Zandrel.Game;

// The blasts of special gems and boosts. They only show: the hits and combos decide what is destroyed.
public sealed partial class GemsLayer
{
    /// <summary>The sorting order of what flies over the whole board, blocks and fetters included.</summary>
    public const int EffectOrder = 3;

    const float BlastDepth = -1;
    const float TokenDepth = -5;
    const float WhipDepth = -9;
    const float OverGemsDepth = -10;

    const float TokenSecondsPerCell = 0.15f;
    const float ClewSecondsPerCell = 0.2f;
    const float CoinSecondsPerCell = 0.18f;

    const float TimerBombBlastScale = 3;
    const float WhipScale = 0.5f;
    const float WhipSeconds = 0.3f;
    /// <summary>
    /// Higher than EffectOrder, so the whip is drawn over the other effects.
    /// </summary>
    const int WhipOrder = 6;

    static SpecialEffectsContent Effects => ContentHelper.instance.specialEffect;

    public void BlowLine(CellData mainCell, bool isVertical)
    {
        AudioManager.instance.Play("destroy_1_lines");
        ShowBeam(Effects.lineBoom1, Effects.lineOver1, mainCell, isVertical);
    }

    public void BlowCross(CellData mainCell) => ShowCross(Effects.lineBoom1, Effects.lineOver1, mainCell);

    public void BlowTripleCross(CellData mainCell)
    {
        Log.Info("-GemsLayerBlowTripleCross-");
        AudioManager.instance.Play("destroy_3_lines");
        ShowCross(Effects.lineBoom3, Effects.lineOver3, mainCell);
    }

    public void BlowBomb(CellData mainCell) => ShowOnce(Effects.bombBoom, BoardSpace.OriginOf(mainCell, BlastDepth));

    public void BlowBigBomb(CellData mainCell) =>
        ShowOnce(Effects.bombBigBoom, BoardSpace.OriginOf(mainCell, BlastDepth));

    /// <summary>Sends a spark that grows as it flies, and calls back when it arrives.</summary>
    public void ShowColorBombBlast(
        CellData startCell,
        CellData targetCell,
        Action<CellData> callback,
        float speedCoef = 1
    )
    {
        // With no way to fly, the callback runs at once, before this method returns, so a caller
        // must have its own state ready before the call.
        if (startCell == targetCell)
        {
            callback(startCell);
            return;
        }

        // A distance of 4 takes 4 * 0.15 = 0.6 seconds, and 0.3 at a speedCoef of 2. The
        // coefficient divides, so it must be above zero.
        var seconds = CellData.GetNormalDistance(startCell, targetCell) * TokenSecondsPerCell / speedCoef;
        var token = Throw(Effects.colorBombBlast, startCell, targetCell, TokenDepth, seconds, callback).Node;
        // This replaces the scale that PopEffect gave the clip. Growth lasts exactly as long as
        // the flight, so the spark reaches full size as it arrives.
        token.Scale = Vector2.Zero;
        token.GetOrAdd<TweenScale>().Begin(Vector2.One, seconds);
    }

    public void ShowClewBlast(
        CellData startCell,
        ColorLibItem? clewColor,
        CellData targetCell,
        Action<CellData> callback
    )
    {
        // The clip comes from the clew colour's own pool, not from the shared effects.
        var pool = ContentHelper.instance.RequireColor(clewColor).clew.blastHelper;
        var seconds = CellData.GetNormalDistance(startCell, targetCell) * ClewSecondsPerCell;
        Throw(pool, startCell, targetCell, OverGemsDepth, seconds, callback);
    }

    /// <summary>Rolls the coin to the board's edge. The combo times its own hits at the same pace.</summary>
    public void BlowCoin(CellData coinCell, int deltaRow, int deltaCol, int destRow, int destCol)
    {
        // The clip is held by a corner, so each direction has its own offsets, here in cells.
        var (startOffset, endOffset, turn) = (deltaRow, deltaCol) switch
        {
            (< 0, _) => (new Vector2(-0.5f, 1), new Vector2(-0.5f, 1), -90),
            (> 0, _) => (new Vector2(0.5f, -1), new Vector2(0.5f, 0), 90),
            (_, > 0) => (new Vector2(1, 0.5f), new Vector2(0, 0.5f), -180),
            _ => (new Vector2(-1, -0.5f), new Vector2(-1, -0.5f), 0),
        };
        var cellSize = new Vector2(PlayPanel.CELL_WIDTH, PlayPanel.CELL_HEIGHT);
        var start = BoardSpace.OriginOf(coinCell) + new Vector3(startOffset * cellSize, OverGemsDepth);
        // This overload of OriginOf takes the column before the row, the reverse of this method's
        // own parameters.
        var end = BoardSpace.OriginOf(destCol, destRow) + new Vector3(endOffset * cellSize, OverGemsDepth);
        // From row 2, column 3 to row 2, column 7 this gives 4 cells, so the roll lasts 4 * 0.18 =
        // 0.72 seconds. A change of that pace has to be made in the combo's timing too, since no
        // callback reports the coin's progress.
        var cellCount = Math.Abs(destRow - coinCell.row) + Math.Abs(destCol - coinCell.col);

        var pool = Effects.boostCoinBlast;
        var coin = PopEffect(pool, start, GemView.SCALE * PlayPanel.PlayPanelScale, turn);
        coin.PlayFromStart();
        coin.Glide(end, cellCount * CoinSecondsPerCell, () => pool.Push(coin));
    }

    /// <summary>The explosion that ends the level, over the whole board.</summary>
    public void BlowTimerBomb(Action? callBack)
    {
        // Whole-number division picks the middle cell's index: 9 columns give 4, and so do 8.
        var centre = BoardSpace.OriginOf(level.cells.colCount / 2, level.cells.rowCount / 2, OverGemsDepth);
        var blast = PopEffect(Effects.timerBombBoom, centre, TimerBombBlastScale);
        // The panel is paused before the blast plays, and nothing here resumes it.
        PlayPanel.instance?.Pause();
        blast.PlayOnceAndReturn(Effects.timerBombBoom, callBack);
    }

    public void AnimateWhipHit(CellData targetCell, Action? callback)
    {
        // Popped directly rather than through PopEffect, which would set the order to EffectOrder.
        var whip = Effects.boostWhipHit.PopUnder(Node, BoardSpace.OriginOf(targetCell, WhipDepth), WhipScale);
        whip.SetSortingOrder(WhipOrder);
        whip.PlayFromStart();
        // A fixed time ends the hit, whatever the clip's length. The whip is back in its pool
        // before the callback runs, so a hit started from the callback can use it again.
        this.Invoke(
            WhipSeconds,
            () =>
            {
                Effects.boostWhipHit.Push(whip);
                callback?.Invoke();
            }
        );
    }

    void ShowCross(MovieClipPoolHelper beam, MovieClipPoolHelper afterglow, CellData cell)
    {
        // The two beams run independently, each followed by its own afterglow.
        ShowBeam(beam, afterglow, cell, isVertical: true);
        ShowBeam(beam, afterglow, cell, isVertical: false);
    }

    void ShowBeam(MovieClipPoolHelper beam, MovieClipPoolHelper afterglow, CellData cell, bool isVertical)
    {
        var turn = LineGemViewState.TurnOf(isVertical);
        // The afterglow starts only when the beam has played to its end, at the same cell and turn
        // but at the depth of things over the gems.
        ShowOnce(
            beam,
            BoardSpace.OriginOf(cell, BlastDepth),
            turn,
            then: () => ShowOnce(afterglow, BoardSpace.OriginOf(cell, OverGemsDepth), turn)
        );
    }

    void ShowOnce(MovieClipPoolHelper pool, Vector3 position, float turn = 0, Action? then = null) =>
        PopEffect(pool, position, turn: turn).PlayOnceAndReturn(pool, then);

    /// <summary>
    /// The caller owns the clip from here on and must see that it is pushed back to the same pool.
    /// </summary>
    MovieClip PopEffect(MovieClipPoolHelper pool, Vector3 position, float scale = GemView.SCALE, float turn = 0)
    {
        var clip = pool.PopUnder(Node, position, scale, turn);
        clip.SetSortingOrder(EffectOrder);
        return clip;
    }

    /// <summary>Flies a looping clip from one cell to another, turned to face its way.</summary>
    MovieClip Throw(
        MovieClipPoolHelper pool,
        CellData startCell,
        CellData targetCell,
        float z,
        float seconds,
        Action<CellData> onArrival
    )
    {
        var (start, end) = (BoardSpace.OriginOf(startCell, z), BoardSpace.OriginOf(targetCell, z));
        // Degrees counter-clockwise from the x axis: a target straight to the right gives 0, one
        // with the same x and a greater y gives 90.
        var heading = float.RadiansToDegrees(MathF.Atan2(end.Y - start.Y, end.X - start.X));
        var clip = PopEffect(pool, start, turn: heading);
        clip.PlayFromStart();
        clip.Glide(
            end,
            seconds,
            () =>
            {
                // The clip is still out of the pool while onArrival runs, so another throw started
                // from there cannot be handed this one.
                onArrival(targetCell);
                pool.Push(clip);
            }
        );
        return clip;
    }
}
