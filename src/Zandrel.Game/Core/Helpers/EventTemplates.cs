namespace Zandrel.Game;

/// <summary>Holders of the delegate types that the game's events share.</summary>
public static class EventTemplates
{
    public delegate void VoidDelegate();
}
