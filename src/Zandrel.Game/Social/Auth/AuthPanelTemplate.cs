namespace Zandrel.Game;

/// <summary>The sign-in panel of a level window: a board that slides in beside the window with its one button.</summary>
public static class AuthPanelTemplate
{
    public const float Width = 280;
    public const float Height = 232;

    const float SlideSeconds = 0.35f;

    /// <summary>Builds the panel under <paramref name="parent"/>, resting at <paramref name="shown"/>.</summary>
    /// <param name="hidden">Where the slide-in starts, usually under the window's edge.</param>
    public static AuthPanelController AddTo(
        Node parent,
        SocialFriendsWindowController window,
        Vector2 shown,
        Vector2 hidden
    )
    {
        var panel = parent.AddChild("AuthPanel");
        var board = panel.AddBoard(Width, Height);
        board.AddLabel("auth-panel-text", TextStyle.Body with { Size = 26 }, Width - 48, 104).At(0, 44);
        var signIn = board.AddButton("authorize-on-social-network", Hue.Blue, 224).WithIcon("glyph-friends").At(0, -64);
        var slide = panel.Add(
            new TweenPosition
            {
                From = new(hidden, 0),
                To = new(shown, 0),
                StartPosition = new(shown, 0),
                Duration = SlideSeconds,
                Curve = Curve.EaseOut,
                Enabled = false,
            }
        );
        panel.XY = shown;
        return panel.Add(
            new AuthPanelController
            {
                button = signIn,
                animator = slide,
                windowController = window,
            }
        );
    }
}
