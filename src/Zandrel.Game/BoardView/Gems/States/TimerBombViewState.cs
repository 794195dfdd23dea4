namespace Zandrel.Game;

/// <summary>A timer bomb. Its counter is an overlay of the view.</summary>
public sealed class TimerBombViewState : BaseGemViewState
{
    static readonly Vector3 BombPlace = new(-30, 30, 0);

    public override void Load(GemData gem, GemView view)
    {
        base.Load(gem, view);
        TakeClip(Colored.timerbomb.timerbomb, BombPlace).Loop(ClipLabels.Normal, ClipLabels.End);
    }

    public override void Blow()
    {
        ShowBoom();
        Cleanup();
    }

    public void updateTimer() => view.ShowTimer(gem.turnsTillExplosion);
}
