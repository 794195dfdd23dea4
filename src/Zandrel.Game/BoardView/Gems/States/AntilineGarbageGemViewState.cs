/*
 * Shows antiline garbage as one resting clip, with no hint, which simply vanishes when blown.
 */
namespace Zandrel.Game;

public sealed class AntilineGarbageGemViewState : BaseGemViewState
{
    public override void Load(GemData gem, GemView view)
    {
        base.Load(gem, view);
        TakeRestingClip(ContentHelper.instance.antilineGarbageContent.antilineGarbageHelper);
    }
}
