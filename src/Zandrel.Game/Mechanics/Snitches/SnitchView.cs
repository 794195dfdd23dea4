namespace Zandrel.Game;

/// <summary>The parts of a snitch, which <see cref="SnitchViewState"/> drives.</summary>
public sealed class SnitchView : Component
{
    /// <summary>The body and wings, hidden until the birth has played.</summary>
    public required Node mainObject;

    public required WorldSprite ballSprite;
    public required SpriteAnimator bornAnimator;

    // The wings beat by their sprite animators, and fold by their tweens when the snitch is caught.
    public required SpriteAnimator leftWingSpriteAnimator;
    public required SpriteAnimator rightWingSpriteAnimator;
    public required TweenRotation leftWingAnimator;
    public required TweenRotation rightWingAnimator;

    public required TweenScale scaleAnimator;
    public required TweenPosition idleAnimator;
    public required TweenPosition moveInAnimator;
    public required TweenPosition moveOutAnimator;
    public required TweenPosition restoreAnimator;
}
