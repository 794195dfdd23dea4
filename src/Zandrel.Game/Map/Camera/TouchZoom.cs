namespace Zandrel.Game;

// TODO: moving the camera over the map.
public sealed class TouchZoom : Component
{
    public static bool touchAvailable;

    /// <summary>The map camera's zoom over the zoom that a pinch aims at; 1 while nobody pinches.</summary>
    public static float scaleFactor = 1;
}
