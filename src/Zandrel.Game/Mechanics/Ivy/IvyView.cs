namespace Zandrel.Game;

/// <summary>The opening of an ivy picture: the body comes down on its vine, and the legs reach out to their cells.</summary>
public sealed class IvyView : Component
{
    public TweenPosition[] ivyMechanicsPositionAnimators = [];
    public TweenScale ivyMechanicsRopeScaleAnimator = null!;

    /// <summary>The legs grow out of the body once it has landed.</summary>
    public TweenScale[] legScaleAnimators = [];

    public void PlayOpening()
    {
        foreach (var tween in ivyMechanicsPositionAnimators.Concat<Tween>(legScaleAnimators))
            tween.Replay();
        ivyMechanicsRopeScaleAnimator.Node.SetActive(true);
        ivyMechanicsRopeScaleAnimator.Replay();
    }
}
