namespace Zandrel.Game;

/// <summary>How far the UI keeps from a screen's notch and corners, in pixels. The layouts' own margins are taken off.</summary>
public readonly record struct SafeAreaInsets(float Top, float Bottom, float Side)
{
    const float TopMargin = 5;
    const float BottomMargin = 20;
    const float SideMargin = 15;

    public static SafeAreaInsets Current => Of(Screen.SafeArea, Screen.Height);

    /// <summary>The side inset is negative on a screen without a notch.</summary>
    public static SafeAreaInsets Of(Rect safeArea, float screenHeight) =>
        new(
            Math.Max(0, safeArea.Bottom - TopMargin),
            Math.Max(0, screenHeight - safeArea.Top - BottomMargin),
            safeArea.Left - SideMargin
        );
}
