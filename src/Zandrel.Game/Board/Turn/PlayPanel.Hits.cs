namespace Zandrel.Game;

// Every destruction on the board goes through these. A hit changes the model at once and starts its view; only the
// release of its locks, and so the refill of its cell, waits.
public sealed partial class PlayPanel
{
    const float FlyingGemReleaseSeconds = 0.4f;

    /// <summary>A line's hits start a moment after the gem itself goes.</summary>
    const float LineWaveDelay = 0.1f;

    const int QuietestExplosion = 1;
    const int LoudestExplosion = 8;

    /// <summary>Hits one cell. True when something on the cell took the hit in place of its gem.</summary>
    public bool HitCell(CellHit cellHit)
    {
        var cell = cellHit.cell;
        if (cell.isMechanicsBody && !cell.HasDirt)
            return true;
        if (cell.hasWhirl && !cell.HasDirt)
        {
            // The whirl itself takes only an effect's hit, through HitCellByFX.
            onHitCellComplete?.Invoke(cell);
            return true;
        }
        if (cell.mechanics is IvyMechanics)
        {
            BlowIvyLeg(cell);
            onHitCellComplete?.Invoke(cell);
            return true;
        }
        if (cell.hasFetter && !cell.isMechanicsBody)
        {
            BreakFetter(cell);
            return true;
        }

        if (cell.hasQuicksand || cell.HasDirt || cell.chest is not null || cell.block is not null)
        {
            var hadDirt = cell.HasDirt;
            HitCellAdjacent(cell, skipGarbage: !cell.hasFetter);
            if (cellHit.fromGem || hadDirt)
            {
                onHitCellComplete?.Invoke(cell);
                return hadDirt;
            }
        }
        else
        {
            if (cell.shell is not null && ShellYields(cell, cellHit.hitColor))
                StepShellDown(cell);
            if (cellHit.fromGem)
            {
                onHitCellComplete?.Invoke(cell);
                return false;
            }
        }

        if (cell.gem is { isFixed: true, isHitLocked: false } gem)
            HitGem(gem, cell, true, cellHit.gemBlowScoreCoef, cellHit.hitGemAsSimple, cellHit.isMatchHit);
        onHitCellComplete?.Invoke(cell);
        return false;
    }

    public bool HitCell(CellData cell, bool fromGem) => HitCell(new CellHit(cell, fromGem));

    /// <summary>The hit of an effect, which a whirl on the cell takes first.</summary>
    public void HitCellByFX(CellHit cellHit)
    {
        if (whirlsManager?.TryToHitWhirl(cellHit.cell) != true)
            HitCell(cellHit);
    }

    public void HitCellByFX(CellData cell, float gemBlowScoreCoef) =>
        HitCellByFX(new CellHit(cell, fromGem: false) { gemBlowScoreCoef = gemBlowScoreCoef });

    /// <param name="fromCell">The hit came through the cell, which must not be hit again.</param>
    /// <param name="hitAsSimple">Destroy the gem without setting off its effect.</param>
    public void HitGem(
        GemData gem,
        CellData cell,
        bool fromCell,
        float blowScoreCoef,
        bool hitAsSimple,
        bool isMatchHit
    )
    {
        AudioManager.instance.Play(
            "gem_expl_" + MathHelper.Limit(matchChainCounter, QuietestExplosion, LoudestExplosion)
        );

        if (hitAsSimple || gem.IsSimple || gem.IsMovableGarbage || gem.IsAntilineGarbage)
            HitSimpleGem(gem, cell, fromCell, blowScoreCoef);
        else if (gem.IsLine)
            HitLineGem(gem, cell, fromCell, blowScoreCoef);
        else if (gem.IsBomb || gem.IsSecondaryBomb)
            HitBombGem(gem, cell, fromCell, isSeondary: gem.IsSecondaryBomb);
        else if (gem.IsColorBomb)
        {
            if (GetColorToBlow() is { } color)
                HitColorBombGem(gem, cell, fromCell, color, needSecondaryBomb: false);
            else
                HitSimpleGem(gem, cell, fromCell, 0);
        }
        else if (gem.IsClew)
            HitClewGem(gem, cell, fromCell);
        else if (gem.IsSnitch)
            HitSnitchGem(gem, cell, fromCell, blowScoreCoef);
        else if (gem.IsBird)
            HitBirdGem(gem, cell, fromCell, blowScoreCoef);
        else if (gem.IsTimerBomb)
            HitTimerBombGem(gem, cell, fromCell, blowScoreCoef);
        else if (gem.IsCatBomb)
            ProcessWideCrossComboEffect(cell, [cell]);
        else if (gem.IsBubble)
            HitBubbleGem(gem, isMatchHit);
        else if (gem.IsFish)
            HitFishGem(gem, cell, fromCell);
    }

    /// <summary>Takes the gem off the board; the base of most hits.</summary>
    public void HitSimpleGem(GemData gem, CellData cell, bool fromCell, float blowScoreCoef)
    {
        var bonus = TakeGemOff(gem, cell);
        if (gem.IsSnitch)
            level.NotifySnitchIsDestroyed(gem);
        CountColor(gem);
        level.gems.RemoveGem(gem);
        BlowAndSettle(gem, cell, fromCell, blowScoreCoef, bonus);
    }

    /// <summary>A simple gem's removal; the snitch stops eating first and counts its colour before its goal.</summary>
    public void HitSnitchGem(GemData gem, CellData cell, bool fromCell, float blowScoreCoef)
    {
        gem.isEating = false;
        var bonus = TakeGemOff(gem, cell);
        if (gem.libItem is not null)
            CountColor(gem);
        level.NotifySnitchIsDestroyed(gem);
        level.gems.RemoveGem(gem);
        if (GemsLayer.gemViews.TryGetValue(gem, out var view))
            view.State?.Cleanup();
        BlowAndSettle(gem, cell, fromCell, blowScoreCoef, bonus);
    }

    /// <summary>Empties and locks the gem's cell.</summary>
    /// <returns>The extra seconds the gem carries, 0 for none.</returns>
    int TakeGemOff(GemData gem, CellData cell)
    {
        EmptyCell(cell);
        return gem.containsExtraTime ? Controls.instance.extraTimeBonus : 0;
    }

    /// <summary>The end of a removal once the model let the gem go: blast, score, extra time, then the cell.</summary>
    void BlowAndSettle(GemData gem, CellData cell, bool fromCell, float blowScoreCoef, int bonus)
    {
        gemsLayer.BlowGem(gem);
        gem.Cleanup();
        AddGemScore(cell, blowScoreCoef);
        if (bonus > 0 && level.GetLeftTime(Now) > 0)
            level.ForcedAddTime(bonus, allowRestartTimer: false);

        ReleaseAfter(BLOW_ANIM_TIMEOUT, cell);
        if (!fromCell)
            HitCell(cell, fromGem: true);
    }

    /// <summary>A bird flies off to its goal.</summary>
    public void HitBirdGem(GemData gem, CellData cell, bool fromCell, float blowScoreCoef)
    {
        EmptyCell(cell);
        level.RemoveBirdGem(gem);
        gemsLayer.BirdFly(gem);
        gem.Cleanup();
        AddGemScore(cell, blowScoreCoef);

        ReleaseAfter(FlyingGemReleaseSeconds, cell);
        if (!fromCell)
            HitCell(cell, fromGem: true);
    }

    public void HitTimerBombGem(GemData gem, CellData cell, bool fromCell, float blowScoreCoef)
    {
        EmptyCell(cell);
        CountColor(gem);
        level.notifyTimerBombIsDestroyed();
        level.gems.RemoveGem(gem);
        gemsLayer.BlowGem(gem);
        level.PushTimerBombForGeneration(gem);
        AddGemScore(cell, blowScoreCoef);

        if (!fromCell)
            HitCell(cell, fromGem: true);
        ReleaseAfter(FlyingGemReleaseSeconds, cell);
    }

    /// <summary>A fish always scores its own points, and goes to feed a cat.</summary>
    public void HitFishGem(GemData gem, CellData cell, bool fromCell)
    {
        var cat = HungryCatManager.Instance?.GetHungryCat();
        EmptyCell(cell);
        CountColor(gem);
        level.RemoveFishGem(gem);
        if (cat is not null)
        {
            gemsLayer.FeedCatByFish(gem, cat);
            HungryCatManager.Instance!.FeedCat(cat);
        }
        else
            gemsLayer.BlowGem(gem);
        var points = gem.libItem?.points ?? 0;
        gem.Cleanup();
        AddFixedScore(cell, points);

        ReleaseAfter(BLOW_ANIM_TIMEOUT, cell);
        if (!fromCell)
            HitCell(cell, fromGem: true);
    }

    /// <summary>The bubble around the gem takes the hit; the gem inside stays.</summary>
    public void HitBubbleGem(GemData gem, bool isMatchHit) => gem.bubbleController?.Hit(isMatchHit);

    /// <summary>The colour that a colour bomb set off by an effect blows: colours weigh by their number of gems.</summary>
    public ColorLibItem? GetColorToBlow()
    {
        List<ColorLibItem> colors = [];
        foreach (var cell in level.cells.list)
        {
            if (cell is { enabled: true, gem: { isFixed: true, IsColored: true, color: { } color } })
                colors.Add(color);
        }
        return colors.GetRandomElement();
    }

    /// <summary>The cell gives up its gem, and stays open until the blow has played.</summary>
    void EmptyCell(CellData cell)
    {
        AddInteractionLock();
        cell.lockCount++;
        cell.gem = null;
        cell.lastGemFallSpeed = 0;
    }

    void ReleaseAfter(float seconds, CellData cell) =>
        this.Invoke(
            seconds,
            () =>
            {
                cell.lockCount--;
                CheckCellUnlock(cell);
                RemoveInteractionLock();
            }
        );

    /// <summary>Releases the cells of an effect together, and the effect's lock with them.</summary>
    void ReleaseAllAfter(float seconds, List<CellData> cells) =>
        this.Invoke(
            seconds,
            () =>
            {
                foreach (var cell in cells)
                {
                    cell.lockCount--;
                    CheckCellUnlock(cell);
                }
                RemoveInteractionLock();
            }
        );

    void CountColor(GemData gem)
    {
        if (gem.IsColored)
            level.IncrementColorCollection(gem.color);
    }

    void AddGemScore(CellData cell, float blowScoreCoef)
    {
        if (blowScoreCoef > 0)
            AddFixedScore(cell, (int)(simpleGemPoints * blowScoreCoef));
    }

    void AddFixedScore(CellData cell, int points)
    {
        if (points <= 0)
            return;
        level.AddScore(points);
        ShowScore(cell, points, ScorePopup.HitSize);
    }

    static bool ShellYields(CellData cell, ColorLibItem? hitColor) =>
        cell.gem is { IsLine: true }
        || cell.shell is not { isColored: true }
        || hitColor is null
        || hitColor == cell.shellColor;

    void StepShellDown(CellData cell)
    {
        cell.TransformShell();
        cellsLayer.TransformShell(cell);
        AddFixedScore(cell, shellHitScore);
    }

    /// <summary>The fettered gem stays; once it is free it may make a match.</summary>
    void BreakFetter(CellData cell)
    {
        AudioManager.instance.Play("unlock_level");
        cell.RemoveFetter();
        cellsLayer.BlowFetter(cell);
        AddFixedScore(cell, fetterHitScore);
        CheckCellUnlock(cell);
        delayedMatchCheck.Add(cell);
    }
}
