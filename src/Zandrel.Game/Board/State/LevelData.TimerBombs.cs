namespace Zandrel.Game;

public sealed partial class LevelData
{
    /// <summary>The timer bombs on the board, oldest first.</summary>
    public List<GemData> timerBombs = [];

    public int timerBombsDestroyed;

    public event Action? onTimerBombCollectedCountChange;

    public List<GemData> TimerBombs
    {
        get => timerBombs;
        set => timerBombs = value;
    }

    public int TimerBombsDestroyed => timerBombsDestroyed;

    /// <summary>The level has timer bombs at all, whether or not one is on the board now.</summary>
    public bool hasTimerBombs =>
        levelLib.generateTimerBombs || cells.hasTimerBombsStartPositions || gems.hasTimerBombsStartPositions;

    public bool needTimerBombsContentGeneration => hasTimerBombs;

    public GemData PopTimerBombForGeneration() => PopTimerBombForGenerationByColor(RandomColor());

    /// <summary>Timer bombs are always made new, and count down from this moment on.</summary>
    public GemData PopTimerBombForGenerationByColor(ColorLibItem? color)
    {
        var bomb = new GemData().LoadTimerBomb(color);
        bomb.turnsTillExplosion = levelLib.timerBombTurnsCount;
        timerBombs.Add(bomb);
        return bomb;
    }

    /// <summary>Forgets a bomb that has left the board.</summary>
    public void PushTimerBombForGeneration(GemData gem)
    {
        timerBombs.Remove(gem);
        gem.Cleanup();
    }

    /// <summary>A bomb under dirt does not count down.</summary>
    public void DecrementTimerBombsTurns(int delta)
    {
        foreach (var bomb in timerBombs.Where(bomb => bomb.cell is { HasDirt: false }))
        {
            if (bomb.skipTurnsDecrement)
                bomb.skipTurnsDecrement = false;
            else
                bomb.turnsTillExplosion -= delta;
        }
    }

    public bool hasExpiredTimerBombs() => getAnyExpiredTimerBomb() is not null;

    public GemData? getAnyExpiredTimerBomb() => timerBombs.Find(bomb => bomb.turnsTillExplosion <= 0);

    /// <summary>Winds every bomb back to its full count, and shows it.</summary>
    public void ResetTimerBombsTurns()
    {
        restoreTimerBombs();
        PlayPanel.instance?.updateTimerBombs(timerBombs);
    }

    public void restoreTimerBombs()
    {
        foreach (var bomb in timerBombs)
            bomb.turnsTillExplosion = levelLib.timerBombTurnsCount;
    }

    public void notifyTimerBombIsDestroyed()
    {
        timerBombsDestroyed++;
        onTimerBombCollectedCountChange?.Invoke();
    }

    /// <summary>A bomb that turns into another gem counts as destroyed.</summary>
    public void onTimerBombTransformedOut(GemData gem)
    {
        timerBombs.Remove(gem);
        notifyTimerBombIsDestroyed();
    }

    void ClearTimerBombs()
    {
        timerBombs.ForEach(bomb => bomb.Cleanup());
        timerBombs = [];
        timerBombsDestroyed = 0;
    }
}
