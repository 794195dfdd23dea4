/*
 * Shows a coin as a resting clip, whose hint plays up to the boom label and then returns to the
 * first frame.
 */
namespace Zandrel.Game;

public sealed class CoinGemViewState : BaseGemViewState
{
    public override void Load(GemData gem, GemView view)
    {
        base.Load(gem, view);
        TakeRestingClip(Effects.boostCoinGem, z: -0.2f);
    }

    public override void ShowHint() => PlayHintUntil(ClipLabels.Boom);
}
