namespace Zandrel.Platform;

/// <summary>The numbers are stored in the device settings.</summary>
public enum ScreenOrientation
{
    Unknown = 0,
    Portrait = 1,
    PortraitUpsideDown = 2,
    LandscapeLeft = 3,
    LandscapeRight = 4,
    AutoRotation = 5,
}

/// <summary>The screen as the game sees it: 1280x720 or 720x1280, scaled to fit whatever the window is.</summary>
public static class Screen
{
    public const int LongSide = 1280;
    public const int ShortSide = 720;

    static ScreenOrientation? pinned;
    static bool isWindowUpright;

    /// <summary>
    /// Reads as a real orientation, always. Setting a real one pins it; setting any other value follows the window.
    /// </summary>
    public static ScreenOrientation Orientation
    {
        get => pinned ?? (isWindowUpright ? ScreenOrientation.Portrait : ScreenOrientation.LandscapeLeft);
        set => pinned = value is >= ScreenOrientation.Portrait and <= ScreenOrientation.LandscapeRight ? value : null;
    }

    public static bool IsPortrait => Orientation is ScreenOrientation.Portrait or ScreenOrientation.PortraitUpsideDown;

    public static int Width => IsPortrait ? ShortSide : LongSide;

    public static int Height => IsPortrait ? LongSide : ShortSide;

    public static Vector2 Size => new(Width, Height);

    /// <summary>No notch or rounded corner covers any of a window.</summary>
    public static Rect SafeArea => new(0, 0, Width, Height);

    /// <summary>The host tells the window's shape here.</summary>
    public static void SetWindowSize(int width, int height) => isWindowUpright = height > width;

    /// <summary>The transform from screen pixels (from the bottom left) to a window's (from the top left).</summary>
    public static Matrix3x2 ToWindow(Vector2 windowSize)
    {
        var scale = Math.Min(windowSize.X / Width, windowSize.Y / Height);
        return Matrix3x2.CreateTranslation(-Size / 2)
            * Matrix3x2.CreateScale(scale, -scale)
            * Matrix3x2.CreateTranslation(windowSize / 2);
    }

    public static Vector2 FromWindow(Vector2 windowPoint, Vector2 windowSize) =>
        Matrix3x2.Invert(ToWindow(windowSize), out var inverse) ? Vector2.Transform(windowPoint, inverse) : default;
}
