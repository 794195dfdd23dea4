namespace Zandrel.Game;

// TODO: the board's side of the timer bombs.
public sealed partial class PlayPanel
{
    /// <summary>The bombs have yet to count down in this move.</summary>
    public bool needDecrimentTimerBombs;
    public bool loseByTimerBomb;
    public bool isTimerBombBlowed;

    public void updateTimerBombs(List<GemData> timerBombs) { }

    public void TryBuyTimerBombBoost(int timeStamp) => PlayDone("TryBuyTimerBombBoost");

    // TODO: a timer bomb that has run out after a continue blows, and the continue offer follows for the reload.
    public void CheckNeedBuyTimerBombBoost() { }
}
