namespace Zandrel.Game;

// TODO: moving the camera over the map.
public sealed class TouchZoom : Component
{
    public static bool touchAvailable;

    /// <summary>How far the map's zoom is from where a pinch is taking it; 1 while no pinch is under way.</summary>
    public static float scaleFactor = 1;
}
