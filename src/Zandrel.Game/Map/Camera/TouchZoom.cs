namespace Zandrel.Game;

/// <summary>Zooms the map in and back out with two fingers or the wheel, between its default zoom and twice that.</summary>
public sealed class TouchZoom : Component
{
    /// <summary>Two fingers are on the map: the scroll and the sideways pan wait.</summary>
    public static bool zoomPhase;

    /// <summary>Cleared while a window lies over the map, and by the map dimmer.</summary>
    public static bool touchAvailable;

    /// <summary>The default zoom, which is also the least.</summary>
    public static float minScale;

    /// <summary>The zoom the camera eases toward.</summary>
    public static float tempZoomFactor;

    /// <summary>The map camera's zoom over the zoom that a pinch aims at; 1 while nobody pinches.</summary>
    public static float scaleFactor = 1;

    /// <summary>Screens at least this large, in pixels, show the map big enough without a zoom.</summary>
    const int LargeLongSide = 1024;
    const int LargeShortSide = 768;

    /// <summary>How much of the gap to its aim the zoom closes in a second.</summary>
    const float EaseRate = 10;

    /// <summary>The zoom that one notch of the wheel adds.</summary>
    const float WheelStep = 0.1f;

    public float maxScale = 2;

    /// <summary>The zoom that a pixel of spreading fingers adds.</summary>
    public float spr2dCamSpeed = 0.005f;

    /// <summary>Whether the map may be zoomed at all.</summary>
    public bool initOnStart = true;

    /// <summary>The camera that the fingers zoom: the map's.</summary>
    public required Camera selectedCamera;

    protected override void OnEnable() => touchAvailable = initOnStart;

    protected override void OnFirstFrame() => tempZoomFactor = minScale = selectedCamera.Zoom;

    protected override void OnFrame()
    {
        if (touchAvailable && IsSmallScreen())
            Pinch();
        EaseToTheAim();
    }

    public static bool IsSmallScreen() =>
        Screen.IsPortrait
            ? Screen.Height < LargeLongSide || Screen.Width < LargeShortSide
            : Screen.Height < LargeShortSide || Screen.Width < LargeLongSide;

    void Pinch()
    {
        if (Input.Touches is [var first, var second])
        {
            zoomPhase = true;
            var before = Vector2.Distance(first.Position - first.Delta, second.Position - second.Delta);
            var now = Vector2.Distance(first.Position, second.Position);
            AimAt(tempZoomFactor - (before - now) * spr2dCamSpeed);
        }
        else
            zoomPhase = false;

        if (Input.Wheel != 0)
            AimAt(tempZoomFactor + Input.Wheel * WheelStep);
    }

    void AimAt(float zoom) => tempZoomFactor = Math.Clamp(zoom, minScale, Math.Max(minScale, maxScale));

    /// <summary>A double tap's return to the default has the camera to itself until it is done.</summary>
    void EaseToTheAim()
    {
        var camera = selectedCamera;
        if (tempZoomFactor == camera.Zoom || !TouchMove.ortographSizeReset)
            return;
        if (tempZoomFactor != 0)
            scaleFactor = camera.Zoom / tempZoomFactor;
        camera.Zoom += (tempZoomFactor - camera.Zoom) * Time.Delta * EaseRate;
    }
}
