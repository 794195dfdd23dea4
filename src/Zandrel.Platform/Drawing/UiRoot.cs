namespace Zandrel.Platform;

/// <summary>Puts everything under its node before the UI camera: units are screen pixels from the centre.</summary>
public sealed class UiRoot : Component
{
    public int ActiveHeight => Screen.Height;
}
