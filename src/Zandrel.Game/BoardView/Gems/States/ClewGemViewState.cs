namespace Zandrel.Game;

public sealed class ClewGemViewState : BaseGemViewState
{
    public override void Load(GemData gem, GemView view)
    {
        base.Load(gem, view);
        TakeRestingClip(Colored.clew.gemHelper, z: -0.1f);
    }

    public override void ShowHint() =>
        mc?.Play(ClipLabels.Hint, ClipLabels.End, () => mc?.GotoAndStop(ClipLabels.Normal));
}
