namespace Zandrel.Game;

public sealed class ClewGemViewState : BaseGemViewState
{
    public override void Load(GemData gem, GemView view)
    {
        base.Load(gem, view);
        TakeRestingClip(Colored.clew.gemHelper, z: -0.1f);
    }

    // Kept, as a hint comes back every few seconds.
    Action? rest;

    public override void ShowHint() =>
        mc?.Play(ClipLabels.Hint, ClipLabels.End, rest ??= () => mc?.GotoAndStop(ClipLabels.Normal));
}
