namespace Zandrel.Game;

/// <summary>The event types that the shop's timers share.</summary>
public static class EventTemplates
{
    public delegate void VoidDelegate();
}
