namespace Zandrel.Game;

/// <summary>The socket of one star on the score bar.</summary>
public sealed class StarController : Component
{
    const float FlightSeconds = 0.3f;
    const float FlightStartScale = 5;

    static readonly Vector3 FlightStart = new(50, -100, -2);
    static readonly Vector3 Seat = new(0, 0, -2);

    public Node? starFull { get; private set; }

    /// <summary>The flight of the full star into its socket; none for a star that was filled in silence.</summary>
    public TweenPosition? starFullTweenPosition { get; private set; }

    public TweenScale? starFullTweenScale { get; private set; }

    public void Activate(float timeout) => CallAfter(timeout, Animate, nameof(Animate));

    public void Animate()
    {
        AudioManager.instance.Play("star_got");
        var star = Fill();
        (star.Position, star.Scale) = (FlightStart, new(FlightStartScale));
        starFullTweenPosition = star.Add<TweenPosition>();
        starFullTweenScale = star.Add<TweenScale>();
        starFullTweenPosition.Begin(Seat, FlightSeconds);
        starFullTweenScale.Begin(Vector2.One, FlightSeconds);
    }

    public Node Fill()
    {
        starFull = PrefabHelper.InstantiatePrefab(ScoreBarTemplate.FullStar, Node);
        starFull.Position = Seat;
        starFull.Get<UiSprite>().Order = Node.Get<UiSprite>().Order + 1;
        return starFull;
    }
}
