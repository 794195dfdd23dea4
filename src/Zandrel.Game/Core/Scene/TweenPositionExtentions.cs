namespace Zandrel.Game;

/// <summary>One-call set-ups of a position tween. Offsets never change the depth.</summary>
public static class TweenPositionExtentions
{
    /// <summary>Slides away from where the object is.</summary>
    public static void AnimateFromCurrentPosition(this TweenPosition animator, Vector2 delta)
    {
        animator.From = animator.Node.Position;
        animator.To = animator.From + new Vector3(delta, 0);
        animator.Restart();
    }

    /// <summary>Jumps away by the offset, and slides back to where the object is.</summary>
    public static void AnimateToCurrentPosition(
        this TweenPosition animator,
        Vector2 delta,
        float delay,
        float duration
    ) => animator.AnimateToPosition(animator.Node.Position, delta, delay, duration);

    /// <summary>Slides in to the tween's own target from that far away.</summary>
    public static void AnimateToStartPosition(
        this TweenPosition animator,
        Vector2 delta,
        float delay,
        float duration
    ) => animator.AnimateToPosition(animator.To, delta, delay, duration);

    public static void AnimateToPosition(
        this TweenPosition animator,
        Vector3 finalPosition,
        Vector2 delta,
        float delay,
        float duration
    )
    {
        animator.From = finalPosition + new Vector3(delta, 0);
        animator.To = finalPosition;
        animator.Delay = delay;
        animator.Duration = duration;
        animator.Restart();
    }

    public static void Restart(this TweenPosition animator)
    {
        animator.ResetToBeginning();
        animator.Enabled = true;
    }

    /// <summary>Rests the object at the tween's end, stopped and facing forward.</summary>
    public static void RewindToEnd(this TweenPosition animator)
    {
        animator.PlayReverse();
        animator.ResetToBeginning();
        animator.PlayForward();
        animator.Enabled = false;
    }

    public static TweenPosition SetupForLevelAnimation(this TweenPosition animator)
    {
        animator.IgnoreTimeScale = false;
        animator.Enabled = false;
        return animator;
    }
}
