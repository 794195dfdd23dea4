/*
 * Shows a rune as a resting clip found by its library id; without a library item it takes no clip.
 */
namespace Zandrel.Game;

/// <summary>A rune.</summary>
public sealed class GuidableGemViewState : BaseGemViewState
{
    public override void Load(GemData gem, GemView view)
    {
        base.Load(gem, view);
        if (gem.libItem is { } rune)
            TakeRestingClip(ContentHelper.instance.GetRune(rune.id).runeHelper, z: 0.1f);
    }
}
