namespace Zandrel.Game;

public sealed partial class LevelData
{
    // Runes, birds and timer bombs enter at random intervals: turns since the last one, and turns until the next.
    public int runeAppearTurnsInterval;
    public int nextRuneTurnsCount;
    public int birdAppearTurnsInterval;
    public int nextBirdTurnsCount;
    public int timerBombAppearTurnsInterval;
    public int nextTimerBombTurnsCount;

    /// <summary>The gem that a generator cell produces next: the first special piece that is due, else a simple gem.</summary>
    public GemData GenerateNewGem() =>
        TakeDueBird() ?? TakeDueRune() ?? TakeDueTimerBomb() ?? TakeStartBoost() ?? RollChancePiece() ?? NewSimpleGem();

    /// <summary>Counts one turn towards the next rune, bird and timer bomb.</summary>
    public void IncrementAppearInterval()
    {
        var goals = levelLib.conditions;
        birdAppearTurnsInterval += goals.bird.Count + goals.colorBird.Count;
        runeAppearTurnsInterval += goals.guide.Count;
        if (hasTimerBombs)
            timerBombAppearTurnsInterval++;
    }

    void RestartRuneWait() =>
        (runeAppearTurnsInterval, nextRuneTurnsCount) = (
            0,
            Dice.Range(1, Controls.instance.runeAppearTurnsMaxInterval)
        );

    void RestartBirdWait() =>
        (birdAppearTurnsInterval, nextBirdTurnsCount) = (
            0,
            Dice.Range(1, Controls.instance.birdAppearTurnsMaxInterval)
        );

    void RestartTimerBombWait() =>
        (timerBombAppearTurnsInterval, nextTimerBombTurnsCount) = (0, Dice.Range(1, levelLib.timerBombMaxInterval));

    GemData? TakeDueBird()
    {
        if (!hasBirdForGeneration || birdAppearTurnsInterval < nextBirdTurnsCount)
            return null;
        RestartBirdWait();
        return PopBirdForGeneration();
    }

    GemData? TakeDueRune()
    {
        if (!hasRunesForGeneration || runeAppearTurnsInterval < nextRuneTurnsCount)
            return null;
        RestartRuneWait();
        return PopRuneForGeneration();
    }

    GemData? TakeDueTimerBomb()
    {
        if (!levelLib.generateTimerBombs || timerBombAppearTurnsInterval < nextTimerBombTurnsCount)
            return null;
        RestartTimerBombWait();

        var bomb = PopTimerBombForGeneration();
        bomb.isPregenerated = false;
        bomb.skipTurnsDecrement = true; // The turn that brings it in does not count against it.
        return bomb;
    }

    /// <summary>The board holds one coin and one clew at a time.</summary>
    GemData? TakeStartBoost()
    {
        if (hasCoinsForGeneration && gems.coinCount == 0)
            return PopCoinForGeneration();
        if (hasClewForGeneration && gems.clewCount == 0)
            return PopClewForGeneration();
        return PopColorBombForGeneration();
    }

    GemData? RollChancePiece()
    {
        var controls = Controls.instance;
        if (controls.GenerateMovableGarbageGenerationDecision() && GeneratesMovableGarbage)
            return new GemData().LoadMovableGarbage();
        if (controls.GenerateAntilineGarbageGenerationDecision() && GeneratesAntilineGarbage)
            return new GemData().LoadAntilineGarbage();
        return controls.GenerateFishGenerationDecision() ? PopFishForGeneration() : null;
    }

    GemData NewSimpleGem() =>
        new GemData().LoadSimple(
            RandomColor(),
            !IsMovesLevel && Controls.instance.GenerateExtraTimeGenerationDecision()
        );
}
