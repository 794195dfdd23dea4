namespace Zandrel.Game;

/// <summary>The rainbow token, which takes the place of the gem.</summary>
public class ColorBombGemViewState : SimpleGemViewState
{
    static readonly Vector3 TokenPlace = new(-32, 32, 0);

    // Kept, as a hint comes back every few seconds.
    Action? idle;

    public override void ShowHint() => mc?.Play(ClipLabels.Hint, ClipLabels.End, idle ??= Idle);

    protected override SimpleGemViewState? Successor() =>
        gem.IsCatBomb ? base.Successor() : new SecondaryColorBombGemViewState();

    protected override void Dress()
    {
        ReturnClip();
        TakeClip(Effects.colorBombToken, TokenPlace);
        Idle();
    }

    protected void Idle() => mc?.Loop(ClipLabels.Normal, ClipLabels.Over);
}
