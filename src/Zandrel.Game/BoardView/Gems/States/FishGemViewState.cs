/*
 * Shows a fish in its gem's colour; without a colour no clip is taken, so FishSprite is null and a
 * hint does nothing.
 */
namespace Zandrel.Game;

public sealed class FishGemViewState : BaseGemViewState
{
    public WorldSprite? FishSprite => mc?.FirstSprite();

    public override void Load(GemData gem, GemView view)
    {
        base.Load(gem, view);
        if (gem.color is not null)
            TakeRestingClip(Colored.fish.gemHelper);
    }

    public override void ShowHint() => PlayHintUntil(ClipLabels.SecondBlast);
}
