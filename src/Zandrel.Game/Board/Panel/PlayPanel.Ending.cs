namespace Zandrel.Game;

// The play-out of a won level, the end of play, and the ways back into play: a continue after a loss, or a restart.
public sealed partial class PlayPanel
{
    const float BonusTransformSpacingSeconds = 0.2f;
    const float PlayDoneAfterWalkSeconds = 0.9f;
    const float WalkRowSeconds = 0.02f;
    const float WalkMostCellSeconds = 0.015f;

    // The score walk gives each gem 10 times a number from 3 to 10.
    const int WalkScoreStep = 10;
    const int WalkLeastSteps = 3;
    const int WalkMostSteps = 10;

    // The loss path holds one unit besides the one of PlayDone, and a continue releases both.
    const string LossLock = "loss";
    const string PlayDoneLock = "PlayDone";
    const string WalkLock = "score walk";
    const string BonusLock = "winning bonus";

    /// <summary>The final effects have begun.</summary>
    public bool finalEffectPopupDone;

    /// <summary>Once the goals are complete, generators count down the gems they may still make.</summary>
    public bool generatorGemBound;

    /// <summary>The bonus phase: the moves that were left turn into line gems.</summary>
    public bool specialWin;

    /// <summary>Gems that generators may still make in the bonus phase. Below 0, landing gems stop matching.</summary>
    public int colOfGenerateGemsAfrerWin;

    /// <summary>
    /// Sets off the special gem that was made longest ago, the first in reading order among equals. Mice are left out:
    /// a hit does nothing to them, and the won level would wait for an effect that never comes.
    /// </summary>
    public bool TryProcessFinalEffects()
    {
        GemData? oldest = null;
        foreach (var cell in level.cells.list)
        {
            if (cell is { enabled: true, gem: { libItem: not null } gem } && IsFinalEffect(gem))
            {
                if (oldest is null || gem.lastTransformTimeStamp < oldest.lastTransformTimeStamp)
                    oldest = gem;
            }
        }

        if (oldest?.cell is not { } gemCell)
            return false;
        // A coin rolls towards a neighbour; one without any just goes, since a plain hit leaves a coin where it lies.
        if (oldest.IsCoin)
            ProcessCoinEffect(gemCell, GetRandomTargetCellForCoinEffect(gemCell));
        else
            HitGem(oldest, gemCell, false, 0, false, false);
        return true;
    }

    public CellData? GetRandomTargetCellForCoinEffect(CellData coinCell) =>
        QBExtension.GetRandomElement(
            new[] { coinCell.leftCell, coinCell.rightCell, coinCell.topCell, coinCell.bottomCell }
                .OfType<CellData>()
                .ToList()
        );

    /// <summary>Turns what is left of the limit into line gems, one for each share, and each share into points.</summary>
    public void ProcessWinningActionBonus()
    {
        var isMoves = level.IsMovesLevel;
        var left = isMoves ? level.turnLeftCount : level.GetLeftTime(Now);
        if (left == 0)
            return;

        var share =
            !level.levelLib.isWinningActionLine ? 0
            : isMoves ? Tuning.convertingTurnsToLineGemCoef
            : Tuning.convertingTimeToLineGemCoef;
        var gemCount = share == 0 ? 0 : left / share;
        if (gemCount == 0)
        {
            level.SetCounterToZero();
            specialWin = false;
        }

        AddInteractionLock(BonusLock);
        var chosen = ChooseBonusCells(gemCount);
        var waiting = 1;
        for (var i = 0; i < chosen.Count; i++)
        {
            var cell = chosen[i];
            cell.lockCount++;
            waiting++;
            this.Invoke(
                i * BonusTransformSpacingSeconds,
                () =>
                {
                    TransformGem(cell.gem, Kinds.lineItem, Dice.Value > 0.5f);
                    OneBonusDone();
                }
            );
            AddAndShowWinningBonusScore(cell, Math.Min(left, share));
            left -= share;
        }

        level.SetCounterToZero();
        OneBonusDone();

        void OneBonusDone()
        {
            if (--waiting > 0)
                return;
            foreach (var cell in chosen)
            {
                cell.lockCount--;
                CheckCellUnlock(cell);
            }
            RemoveInteractionLock(BonusLock);
        }
    }

    public void AddAndShowWinningBonusScore(CellData target, int count)
    {
        var points = level.IsMovesLevel ? Tuning.convertingTurnsToScore : Tuning.convertingTimeToScore;
        if (points <= 0)
            return;
        for (var i = 0; i < count; i++)
        {
            this.Invoke(
                i * WINNING_BONUS_POINTS_DELAY,
                () =>
                {
                    level.AddScore(points);
                    ShowScorePopupAtCell(target, points);
                }
            );
        }
    }

    /// <summary>A last round of points over every gem, in a snake from the top row down.</summary>
    public IEnumerator<Wait> ByAllCellsShowScore(Action onEndShowScoreAction, int score)
    {
        var matrix = level.cells.matrix;
        for (var row = 0; row < matrix.Length; row++)
        {
            yield return Wait.Seconds(WalkRowSeconds);
            var walk = row % 2 == 0 ? matrix[row] : Enumerable.Reverse(matrix[row]);
            foreach (var cell in walk)
            {
                if (cell.gem is null)
                    continue;
                yield return Wait.Seconds(Dice.Range(0, WalkMostCellSeconds));
                level.AddScore(score);
                ShowScorePopupAtCell(cell, score);
            }
        }
        onEndShowScoreAction();
    }

    /// <summary>Ends play. The board stays locked while the result windows show.</summary>
    public void PlayDone(string from)
    {
        Log.Info("PlayDone from " + from);
        AddInteractionLock(PlayDoneLock);
        OnPlayDoneCallback?.Invoke();
    }

    public IEnumerator<Wait> PlayDoneAwait(float t)
    {
        yield return Wait.Seconds(t);
        PlayDone(nameof(PlayDoneAwait));
    }

    /// <summary>
    /// Play goes on after a loss, with the moves or seconds that the continue offer gave. The bonus phase that may have
    /// begun before the loss is over: were its flags left set, every swap would be refused once the score reached all
    /// stars.
    /// </summary>
    public void ResumeGame()
    {
        LevelScene.playDone = false;
        specialWin = generatorGemBound = false;
        RemoveInteractionLock(PlayDoneLock);
        RemoveInteractionLock(LossLock);
        CheckTimer();
        EnableBoostBar();
    }

    public void Replay() => GlobalSceneManager.instance.ShowLevel(level.levelLib, []);

    static bool IsFinalEffect(GemData gem) =>
        !gem.IsSimple && !gem.IsRune && !gem.IsGarbage && !gem.IsBird && !gem.IsBubble && !gem.IsMouse;

    /// <summary>Resting simple gems, chosen at random; a tornado's cell is never one.</summary>
    List<CellData> ChooseBonusCells(int count)
    {
        var candidates = level.cells.list.FindAll(cell =>
            cell is { enabled: true, hasTornado: false, gem: { isFixed: true, IsSimple: true } }
        );
        List<CellData> chosen = [];
        while (chosen.Count < count && candidates.Count > 0)
        {
            var pick = Dice.Range(0, candidates.Count);
            chosen.Add(candidates[pick]);
            candidates.RemoveAt(pick);
        }
        return chosen;
    }

    void EndPlayInLoss()
    {
        AddInteractionLock(LossLock);
        PlayDone("OnInteractionBecomeAllowed tryBuyBoost");
    }

    void EndPlayWithGoalsComplete()
    {
        if (!level.TestScoreGoalDone())
        {
            EndPlayInLoss();
            return;
        }

        Log.Info("show score by all");
        OnSmartBoostHide?.Invoke(Node);
        if (specialWin && level.IsAllStars() && colOfGenerateGemsAfrerWin < 0)
            StartScoreWalk();
        else
            PlayDone("OnInteractionBecomeAllowed actionsOnMainConditionComplete");
    }

    /// <summary>
    /// The walk holds a unit until play is done, or a resume or a check of the clock on the resting board would start
    /// a second walk and report the win twice. It lets go only once PlayDone has taken a unit of its own.
    /// </summary>
    void StartScoreWalk()
    {
        AddInteractionLock(WalkLock);
        var score = WalkScoreStep * Dice.Range(WalkLeastSteps, WalkMostSteps + 1);
        StartTask(ByAllCellsShowScore(() => StartTask(FinishAfterWalk()), score));
    }

    IEnumerator<Wait> FinishAfterWalk()
    {
        yield return Wait.For(PlayDoneAwait(PlayDoneAfterWalkSeconds));
        RemoveInteractionLock(WalkLock);
    }
}
