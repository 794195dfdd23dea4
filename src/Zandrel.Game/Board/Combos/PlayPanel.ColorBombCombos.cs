namespace Zandrel.Game;

// Colour blasts: sparks fly from a colour bomb to every gem of one colour, or to the whole board.
public sealed partial class PlayPanel
{
    const float LineGemsFirstHitDelay = 0.2f;
    const float BlowAllSparkSpeed = 3;
    const float BlowAllSparkVolume = 0.3f;

    /// <summary>
    /// Blasts every gem of a colour. With <paramref name="needSecondaryBomb"/> the colour bomb stays, colourless and
    /// hit-locked, to blast a random colour at the end of the turn.
    /// </summary>
    public void HitColorBombGem(
        GemData mainGem,
        CellData mainCell,
        bool fromCell,
        ColorLibItem? blowColor,
        bool needSecondaryBomb
    )
    {
        const string colorBlastLock = "colour blast";
        AddInteractionLock(colorBlastLock);

        List<CellData> targets = [.. level.cells.list.Where(cell => ShowsColoredGem(cell, blowColor)), mainCell];
        LockEffectCells(targets);

        if (needSecondaryBomb)
        {
            TransformGem(mainGem, Kinds.colorBombItem, false);
            mainGem.AddHitLock();
            sheduledSecondaryBombGems.Add(mainGem);
        }
        else
            HitSimpleGem(mainGem, mainCell, fromCell, 0);

        // Nearest first; the sparks' flight sets when each arrives, so near ties may go either way.
        var sparks = new SparkCounter(() =>
        {
            UnlockEffectCells(targets);
            RemoveInteractionLock(colorBlastLock);
        });
        foreach (
            var target in targets.Where(cell => cell != mainCell).OrderBy(cell => StraightDistance(cell, mainCell))
        )
        {
            sparks.Fly();
            gemsLayer.ShowColorBombBlast(
                mainCell,
                target,
                cell =>
                {
                    HitCellByFX(cell, colorBombHitScoreCoef);
                    sparks.Land();
                }
            );
        }
        AudioManager.instance.Play("fireball");
        sparks.Land();
    }

    /// <summary>Every simple gem of the colour becomes a line gem, then every gem of the colour is hit in turn.</summary>
    public void ProcessColorBombPlusLineEffect(CellData colorBombCell, GemData colorBombGem, ColorLibItem? blowColor)
    {
        AddInteractionLock("colour bomb and line");

        // The whole board is held until the last line has fired.
        List<CellData> involved = [.. level.cells.list.Where(IsEffectTarget)];
        LockEffectCells(involved);
        List<CellData?> toHit = [.. involved.Where(cell => ShowsColoredGem(cell, blowColor))];
        List<CellData> toTransform = [.. toHit.Where(cell => cell!.gem!.IsSimple).Select(cell => cell!)];

        HitSimpleGem(colorBombGem, colorBombCell, fromCell: false, 0);

        var sparks = new SparkCounter(() => this.Invoke(LineGemsFirstHitDelay, () => TryHitNextGem(toHit, involved)));
        foreach (var target in toTransform)
        {
            sparks.Fly();
            gemsLayer.ShowColorBombBlast(
                colorBombCell,
                target,
                cell =>
                {
                    if (cell.gem is { } gem)
                        TransformGem(gem, Kinds.lineItem, Dice.Value > 0.5f);
                    sparks.Land();
                }
            );
        }
        sparks.Land();
    }

    /// <summary>The bomb's colour is blasted now, and the colour bomb fires once more at the end of the turn.</summary>
    public void ProcessColorBombPlusBombEffect(
        CellData colorBombCell,
        GemData colorBombGem,
        ColorLibItem? blowColor,
        List<CellData> cellsForSimpleHit
    )
    {
        const string colorBombAndBombLock = "colour bomb and bomb";
        AddInteractionLock(colorBombAndBombLock);
        HitColorBombGem(colorBombGem, colorBombCell, fromCell: false, blowColor, needSecondaryBomb: true);
        foreach (var cell in cellsForSimpleHit)
        {
            if (cell.gem is { } gem)
                HitSimpleGem(gem, cell, fromCell: true, 0);
        }
        RemoveInteractionLock(colorBombAndBombLock);
    }

    /// <summary>
    /// Sparks to every cell of the board. Only the creatures and the timer bombs react as their kind; every other gem
    /// goes as a simple one, so no line or bomb is set off. Clews, coins and runes stay, save a rune under a fetter.
    /// </summary>
    public void ProcessBlowAllEffect(CellData mainCell, List<CellData> cellsForSimpleHit)
    {
        const string blowAllLock = "blow all";
        AddInteractionLock(blowAllLock);

        var targets = level.cells.list.Where(IsBlowAllTarget).ToList();
        List<CellData> locked = [.. targets, .. cellsForSimpleHit];
        LockEffectCells(locked);

        foreach (var cell in cellsForSimpleHit)
        {
            if (cell.gem is { } gem)
                HitSimpleGem(gem, cell, fromCell: true, 0);
        }

        SortStably(targets, (a, b) => CompareBlowAllOrder(a, b, mainCell));
        var sparks = new SparkCounter(() =>
        {
            UnlockEffectCells(locked);
            RemoveInteractionLock(blowAllLock);
        });
        for (var k = 0; k < targets.Count; k++)
        {
            var target = targets[k];
            sparks.Fly();
            this.Invoke(
                k * BLOW_ALL_BLAST_SPEED,
                () =>
                {
                    gemsLayer.ShowColorBombBlast(mainCell, target, OnArrival, BlowAllSparkSpeed);
                    AudioManager.instance.Play("fireball", volumeScale: BlowAllSparkVolume);
                }
            );
        }
        sparks.Land();

        void OnArrival(CellData cell)
        {
            sparks.Land(beforeEnd: () =>
                HitCellByFX(
                    new CellHit(cell, fromGem: false)
                    {
                        gemBlowScoreCoef = colorBombHitScoreCoef,
                        hitGemAsSimple = cell.gem is not { } gem || !ReactsToBlowAll(gem),
                    }
                )
            );
        }
    }

    static bool ShowsColoredGem(CellData cell, ColorLibItem? color) =>
        cell is { enabled: true, gem: { isFixed: true, IsColored: true } gem } && gem.color == color;

    static bool IsBlowAllTarget(CellData cell) =>
        IsEffectTarget(cell)
        && cell.gem switch
        {
            null => true,
            { IsClew: true } or { IsCoin: true } => false,
            { IsRune: true } => cell.hasFetter,
            _ => true,
        };

    static bool ReactsToBlowAll(GemData gem) =>
        gem.IsBird || gem.IsFish || gem.IsTimerBomb || gem.IsSnitch || gem.IsBubble;

    static float StraightDistance(CellData cell, CellData mainCell) => CellData.GetNormalDistance(mainCell, cell);

    /// <summary>
    /// Rings of about half a cell, each swept by angle. The rings blur into each other, so this order is not
    /// transitive, and only a sort that never checks it may use it.
    /// </summary>
    static int CompareBlowAllOrder(CellData a, CellData b, CellData mainCell)
    {
        const int sameRing = 5;
        var (ringA, ringB) = (Ring(a), Ring(b));
        if (Math.Abs(ringA - ringB) > sameRing)
            return ringA.CompareTo(ringB);
        return Angle(a).CompareTo(Angle(b));

        int Ring(CellData cell) => (int)(10 * StraightDistance(cell, mainCell));

        int Angle(CellData cell) => (int)(1000 * Math.Atan2(cell.row - mainCell.row, cell.col - mainCell.col));
    }

    /// <summary>An insertion sort: it keeps equal items in order and trusts nothing of the comparison.</summary>
    static void SortStably<T>(List<T> items, Comparison<T> comparison)
    {
        for (var i = 1; i < items.Count; i++)
        {
            var item = items[i];
            var j = i - 1;
            for (; j >= 0 && comparison(items[j], item) > 0; j--)
                items[j + 1] = items[j];
            items[j + 1] = item;
        }
    }

    /// <summary>
    /// Counts the sparks in flight, starting with one for the launch itself, and ends the effect when the last has
    /// landed.
    /// </summary>
    sealed class SparkCounter(Action onAllLanded)
    {
        int inFlight = 1;

        public void Fly() => inFlight++;

        public void Land(Action? beforeEnd = null)
        {
            inFlight--;
            beforeEnd?.Invoke();
            if (inFlight == 0)
                onAllLanded();
        }
    }
}
