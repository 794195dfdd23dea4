/*
 * Shows movable garbage as one resting clip, with no hint, which simply vanishes when blown.
 */
namespace Zandrel.Game;

public sealed class MovableGarbageGemViewState : BaseGemViewState
{
    public override void Load(GemData gem, GemView view)
    {
        base.Load(gem, view);
        TakeRestingClip(ContentHelper.instance.movableGarbageContent.movableGarbageHelper);
    }
}
