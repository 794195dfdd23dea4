namespace Zandrel.Game;

/// <summary>A colour bomb that has been transformed. It keeps its token.</summary>
public sealed class SecondaryColorBombGemViewState : ColorBombGemViewState
{
    protected override void TransformInFromSimple(SimpleGemViewState predecessor) =>
        TransformInFromColorBomb(predecessor);

    void TransformInFromColorBomb(SimpleGemViewState colorBomb) => base.TransformInFromSimple(colorBomb);

    // A hint under way would report to the predecessor, which no longer has the clip.
    protected override void Dress()
    {
        if (mc?.onCompleteCallback is not null)
            Idle();
    }
}
