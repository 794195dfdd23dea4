namespace Zandrel.Game;

// TODO: moving the camera over the map.
public sealed class TouchMove : Component
{
    public static bool touchAvailable;
}
