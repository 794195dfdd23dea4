namespace Zandrel.Game;

// Hints show a move that the board offers. Their timer runs freely: neither touches nor animations hold it back.
public sealed partial class PlayPanel
{
    const string HintCall = nameof(ShowAvailableTurn);

    /// <summary>Seconds since the last hint.</summary>
    public float hintTimer;

    /// <summary>Seconds between hints.</summary>
    public int hintDelayTime;

    /// <summary>The gems of the last hint.</summary>
    public List<GemData> hintGemsArray = [];

    public void ShowAvailableTurn()
    {
        if (!canShowAvailableTurn)
            return;
        hintGemsArray = level.gems.GetRandomTurnVariant() ?? [];
        foreach (var gem in hintGemsArray)
            gemsLayer.ShowHint(gem);
    }

    public void TryStartHintTimer() => CallAfter(hintDelayTime, ShowAvailableTurn, HintCall);

    public void ClearTurnHint() => CancelCalls(HintCall);

    void AdvanceHintTimer()
    {
        hintTimer += Time.Delta;
        if (hintTimer <= hintDelayTime)
            return;
        ShowAvailableTurn();
        hintTimer = 0;
    }
}
