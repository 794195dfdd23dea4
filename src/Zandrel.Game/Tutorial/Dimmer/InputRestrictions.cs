namespace Zandrel.Game;

/// <summary>What the tutorial's input lock takes away, kept to be given back: the map's pan and zoom, and the UI's layers.</summary>
public sealed class InputRestrictions
{
    public bool TouchZoomAvailable;
    public bool TouchMoveAvailable;
    public IReadOnlyCollection<string>? cameraLayerMask;
}
