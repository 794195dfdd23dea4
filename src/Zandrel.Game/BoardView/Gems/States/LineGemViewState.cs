namespace Zandrel.Game;

/// <summary>A gem under stripes that run the way it will blast.</summary>
public sealed class LineGemViewState : SimpleGemViewState
{
    MovieClip? frontMC;

    /// <summary>Stripes and beams are drawn upright, and turned for a row.</summary>
    public static float TurnOf(bool isVertical) => isVertical ? 0 : 90;

    protected override void Dress()
    {
        frontMC = Effects.lineFront.PopUnder(view.Node, new(0, 0, -1), rotation: TurnOf(gem.isVertical));
        frontMC.PlayFromStart();
    }

    protected override void Undress()
    {
        Effects.lineFront.Push(frontMC);
        frontMC = null;
    }
}
