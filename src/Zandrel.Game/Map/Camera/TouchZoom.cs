namespace Zandrel.Game;

// TODO: moving the camera over the map.
public sealed class TouchZoom : Component
{
    public static bool touchAvailable;
}
