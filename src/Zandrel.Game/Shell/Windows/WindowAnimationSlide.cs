/*
 * Moves the window with a position tween that starts wherever the node stands, so Open first lifts
 * it above the screen.
 */
namespace Zandrel.Game;

/// <summary>Drops a window in from above the screen, with a small bounce, and out below it.</summary>
public sealed class WindowAnimationSlide : WindowAnimation
{
    public const float dropWindowDuration = 0.3f;

    /// <summary>
    /// A third of the way through, the window is 2% past its target, and at two thirds 2% short of
    /// it.
    /// </summary>
    static readonly Curve Bounce = Curve.Through(new(0, 0), new(0.333f, 1.02f), new(0.666f, 0.98f), new(1, 1));

    public static float GetScreenHeight() =>
        Stage.FindTagged(Kit.MainUiTag)?.Find<UiRoot>() is { ActiveHeight: > 0 } root
            ? root.ActiveHeight
            : Screen.Height;

    public override void Open(Action? completeDelegate)
    {
        var rest = RestingPlace(Node);
        // A window 400 high on a screen 800 high starts at Y = 800; with a top left origin, its
        // lower edge is then at 400, the screen's top.
        Node.XY = new(rest.X, Bounds.Of(Node).Height + GetScreenHeight() / 2);
        // RestingPlace gives Z = 0, so a window without CentredOrigin has its own depth put back.
        Slide(Node.Find<CentredOrigin>() is null ? rest with { Z = Node.Z } : rest, Bounce, completeDelegate);
    }

    public override void Close(Action? completeDelegate) =>
        Slide(Node.Position with { Y = -GetScreenHeight() }, Curve.Linear, completeDelegate);

    void Slide(Vector3 to, Curve curve, Action? completeDelegate) =>
        Play(
            new TweenPosition
            {
                From = Node.Position,
                To = to,
                Duration = dropWindowDuration,
                Curve = curve,
            },
            completeDelegate
        );
}
