namespace Zandrel.Game;

/// <summary>A bird, which spreads its wings and flies off when it is hit.</summary>
public sealed class BirdGemViewState : BaseGemViewState
{
    const float FlightSeconds = 1;

    static readonly Vector3 Perch = new(-31, 32, 0);
    static readonly Vector3 Flight = new(0, 800, 0);

    // The gem has lost its colour by the time the bird flies.
    BirdContent content = null!;

    // Kept, as a hint comes back every few seconds.
    Action? idle;

    public override void Load(GemData gem, GemView view)
    {
        base.Load(gem, view);
        content = Colored.bird;
        TakeClip(content.bird, Perch);
        Idle();
    }

    public override void ShowHint() => mc?.Play(ClipLabels.Hint, ClipLabels.End, idle ??= Idle);

    public override void Blow()
    {
        var flier = content.boom.PopUnder(view.Node.Parent, view.Node.Position);
        flier.SetSortingOrder(GemsLayer.EffectOrder);
        flier.PlayFromStart(() =>
        {
            flier.Pause();
            flier.Glide(flier.Node.Position + Flight, FlightSeconds, () => content.boom.Push(flier));
        });
        Cleanup();
    }

    void Idle() => mc?.Loop(ClipLabels.Normal, ClipLabels.Hint);
}
