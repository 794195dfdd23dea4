namespace Zandrel.Game;

// The board's side of the snitches: they come out of their generators, climb one cell a move, and eat once they reach
// the top, which loses the level. The glove, bought after such a loss, and the snitch cleaner carry them all away.
public sealed partial class PlayPanel
{
    const string MoveSnitchLock = "moveSnitch";
    const string FinishEatingLock = "finishEating";

    /// <summary>The seconds that the glove takes to carry one snitch off the board.</summary>
    const float SnitchFlightSeconds = 0.8f;

    /// <summary>Longer than a snitch's flight off with its loot.</summary>
    const float MostEatingSeconds = 1.5f;

    /// <summary>The glove drops from this far above the board's centre, and rises back there.</summary>
    const float GloveDropHeight = 800;

    const float GloveDepth = -115;

    public readonly List<SnitchMechanics> snitchMechanicsList = [];
    public Node? glove;
    public bool loseBySnitch;

    /// <summary>The generators have yet to act in this move.</summary>
    public bool canGenerateSnitch;

    /// <summary>
    /// The glove has carried the snitches off: the undo history starts afresh once the board is at rest, so that the
    /// undo cannot bring back the board before the loss.
    /// </summary>
    bool needFreshHistoryAfterGlove;

    /// <summary>Puts a snitch into the cell, in place of the gem there, whose colour it takes.</summary>
    public void GenerateSnitch(CellData targetCell)
    {
        // Without a coloured gem to take after, the snitch gets one of the level's colours.
        var color = targetCell.gem is { IsColored: true } taken ? taken.color : null;
        if (targetCell.gem is { } replaced)
        {
            // Taken out of the list first, so that its kind's count goes down with it.
            level.gems.RemoveGem(replaced);
            gemsLayer.SilentRemoveGem(replaced);
            replaced.Cleanup();
        }

        var snitch = level.PopSnitchForGeneration(color);
        snitch.PlaceIn(targetCell);
        level.gems.AddGem(snitch);
        gemsLayer.AddGem(snitch, targetCell.row, targetCell.col);
        delayedMatchCheck.Add(targetCell);
        CheckCellUnlock(targetCell);
    }

    /// <summary>One climb: the snitch trades places with the next gem above it, or starts eating at the top.</summary>
    public void MoveSnitch(GemData snitchToMove)
    {
        snitchToMove.movedThisTurn = true;
        if (snitchToMove.cell is not { } from || !GemsLayer.gemViews.ContainsKey(snitchToMove))
            return;

        AddInteractionLock(MoveSnitchLock);
        if (from.isHighestCell)
        {
            StartEating(snitchToMove);
            RemoveInteractionLock(MoveSnitchLock);
            return;
        }
        if (GetCellForSnitch(snitchToMove) is not { gem: { } other } to)
        {
            RemoveInteractionLock(MoveSnitchLock);
            return;
        }

        gemsLayer.AnimateSwap(snitchToMove, other, () => OnSnitchClimbed(snitchToMove, other, from, to));
        gemsLayer.AnimateSnitchSwap(snitchToMove);
    }

    /// <summary>
    /// The first cell above with a gem that may move; cells that hold no gem or forbid movement are jumped over, and so
    /// is a snitch already at the top.
    /// </summary>
    public CellData? GetCellForSnitch(GemData snitch)
    {
        for (var cell = snitch.cell?.topCell; cell is not null; cell = cell.topCell)
        {
            if (!cell.IsAllowsForMovement() || cell.gem is not { } gem)
                continue;
            if (cell.isHighestCell && gem.IsSnitch)
                continue;
            return cell;
        }
        return null;
    }

    /// <summary>The eating snitches fly off with their loot; then the level is lost.</summary>
    public void FinishEating()
    {
        level.StopTimer();
        AddInteractionLock(FinishEatingLock);
        var eating = level.GetEatingSnitches();
        var left = eating.Count;
        if (left == 0)
        {
            OnEatingFinished();
            return;
        }
        foreach (var snitch in eating)
            PlayEating(snitch, OnOneDone);

        void OnOneDone()
        {
            if (--left == 0)
                OnEatingFinished();
        }
    }

    public void ShowSnitchGenerator(CellData cell)
    {
        if (cell.hasSnitchStartPosition && cellsLayer.cellViews.TryGetValue(cell, out var view))
            view.ShowSnitchGate();
    }

    /// <summary>The glove drops onto the board and carries off every snitch, eaten or not.</summary>
    public void ProcessRestoreSnitches()
    {
        AddInteractionLock(SnitchCleanerLock);
        level.hasEatingSnitches = level.snitchesEatingFinished = false;

        glove ??= PrefabHelper.InstantiatePrefab(GloveTemplate.Path, Node);
        glove.SetParent(Node, keepWorldPlacement: false);
        glove.Position = Vector3.Zero;
        glove.SetActive(true);
        var drop = glove.Get<TweenPosition>();
        var centre = GloveCentre();
        drop.From = new(centre.X, centre.Y + GloveDropHeight, GloveDepth);
        drop.To = new(centre, GloveDepth);
        drop.ClearOnFinished();
        drop.ResetToBeginning();
        drop.PlayForward();

        this.Invoke(drop.Duration, () => AnimateRestoreSnitches([.. level.snitches], 0));
        needFreshHistoryAfterGlove = true;
    }

    /// <summary>
    /// Carries the snitches to the board's centre one after another, from the given index on. Then it destroys every
    /// one still on a cell, and only after that releases the snitch cleaner's lock, so that the goals are tested and
    /// the board saved without them.
    /// </summary>
    public void AnimateRestoreSnitches(List<GemData> snitches, int index)
    {
        if (index < snitches.Count)
        {
            FlyToGlove(snitches[index]);
            this.Invoke(SnitchFlightSeconds, () => AnimateRestoreSnitches(snitches, index + 1));
            return;
        }

        foreach (var snitch in snitches)
        {
            if (snitch.cell is { } cell && cell.gem == snitch)
                HitSnitchGem(snitch, cell, true, 0);
        }
        RaiseGlove();
        RemoveInteractionLock(SnitchCleanerLock);
    }

    /// <summary>Called when the board is at rest with play going on: starts the undo history afresh after a glove.</summary>
    void TryStartFreshHistoryAfterGlove()
    {
        if (!needFreshHistoryAfterGlove)
            return;
        needFreshHistoryAfterGlove = false;
        saveList.Clear();
        needSave = true;
    }

    void ClearSnitchGenerators()
    {
        foreach (var generator in snitchMechanicsList)
            generator.DestroyComponent();
        snitchMechanicsList.Clear();
        needFreshHistoryAfterGlove = loseBySnitch = false;
    }

    void OnSnitchClimbed(GemData snitch, GemData other, CellData from, CellData to)
    {
        from.SwapGemWith(to);
        snitch.SwapCellWith(other);
        TryProcessMatchSwap(snitch, other, to, from, countAsSwap: false, isSpecialSwap: true);
        RemoveInteractionLock(MoveSnitchLock);
    }

    /// <summary>An eating snitch stays put and cannot be hit any more.</summary>
    void StartEating(GemData snitch)
    {
        snitch.isEating = true;
        level.hasEatingSnitches = true;
        snitch.AddCellLock();
        snitch.AddHitLock();
    }

    /// <summary>
    /// A snitch without a view of its own has nothing to play, and is done at once. The board holds a lock for the
    /// eating, so a flight that never ends (its view hidden, say) is cut short after a while.
    /// </summary>
    void PlayEating(GemData snitch, Action done)
    {
        var isDone = false;
        void DoneOnce()
        {
            if (isDone)
                return;
            isDone = true;
            done();
        }

        if (GemsLayer.gemViews.TryGetValue(snitch, out var view) && view.State is SnitchViewState)
        {
            this.Invoke(MostEatingSeconds, DoneOnce);
            gemsLayer.AnimateSnitchEat(snitch, DoneOnce);
        }
        else
            DoneOnce();
    }

    void OnEatingFinished()
    {
        level.snitchesEatingFinished = true;
        loseBySnitch = true;
        RemoveInteractionLock(FinishEatingLock);
    }

    void FlyToGlove(GemData snitch)
    {
        if (!GemsLayer.gemViews.TryGetValue(snitch, out var view) || view.State is not SnitchViewState state)
            return;
        gemsLayer.AnimateSnitchRestore(snitch);
        state.FlyTo(Node.ToWorld(GloveCentre()), SnitchFlightSeconds);
    }

    void RaiseGlove()
    {
        if (glove is not { IsActive: true })
            return;
        var rise = glove.Get<TweenPosition>();
        rise.ClearOnFinished();
        rise.OnFinished(() => glove?.SetActive(false), once: true);
        rise.PlayReverse();
    }

    Vector2 GloveCentre() => GetPlayPanelLocalCenter().AsVector2();
}
