/*
 * Both directions tween the panel's alpha through FadeTo, which leaves the completion callback to
 * Play.
 */
namespace Zandrel.Game;

/// <summary>Fades a window in and out where it stands.</summary>
public sealed class WindowAnimationFade : WindowAnimation
{
    const float FadeSeconds = 0.15f;

    public override void Open(Action? completeDelegate) => FadeTo(1, completeDelegate);

    public override void Close(Action? completeDelegate) => FadeTo(0, completeDelegate);

    /// <summary>
    /// Starts from the present alpha, so a window closed at 0.4 fades from there instead of jumping
    /// to 1.
    /// </summary>
    void FadeTo(float alpha, Action? completeDelegate) =>
        Play(
            new TweenAlpha
            {
                From = Node.Get<Panel>().Alpha,
                To = alpha,
                Duration = FadeSeconds,
            },
            completeDelegate
        );
}
