namespace Zandrel.Game;

/// <summary>Where the map's camera was, and which way up the screen was then.</summary>
public sealed record MapLastPosition(Vector3 mapPosition, ScreenOrientation mapOrientation);
