namespace Zandrel.Game;

/// <summary>The map's dimmer: covers the screen in either orientation and lights a hole over one point of it.</summary>
public sealed class HiderWithHighlightedAreaController : Component
{
    public required HoledShade _uiTexture;

    protected override void OnCreate() => FitToScreen();

    /// <summary>Moves the hole onto a point in screen pixels, counted from the bottom left.</summary>
    public void SetMaskPosition(float screenX, float screenY) =>
        _uiTexture.UvRect = MaskUv(screenX, screenY, Screen.Width, Screen.Height);

    /// <summary>
    /// The shift that brings the picture's central hole onto a point of a screen of that many pixels. The picture is
    /// a square as wide as the screen's long side, so the short side's shift is scaled down to it.
    /// </summary>
    public static Rect MaskUv(float screenX, float screenY, float width, float height)
    {
        var a = height > width ? height / width : 1;
        var b = width > height ? width / height : 1;
        var u = (0.5f - screenX / width) / a;
        var v = (0.5f - screenY / height) / b;
        return new(u, v, u + 1, v + 1);
    }

    /// <summary>The side of the square that covers a screen in both orientations, in UI units.</summary>
    public static int CoveringSide(float uiActiveHeight, float width, float height, out Vector2 view)
    {
        var ratio = uiActiveHeight / height;
        view = new(ratio * width, ratio * height);
        Log.Info($"View width = {view.X}, height = {view.Y}, ratio = {ratio}");
        return (int)(Math.Max(view.X, view.Y) + 1);
    }

    void FitToScreen()
    {
        var activeHeight = Stage.Find<UiRoot>()?.ActiveHeight ?? Screen.Height;
        var side = CoveringSide(activeHeight, Screen.Width, Screen.Height, out _);
        _uiTexture.Size = new(side);
        Node.GetOrAdd<Collider>().Area = Rect.Around(Vector2.Zero, new(side));
    }
}
