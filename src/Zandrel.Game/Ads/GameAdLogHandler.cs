namespace Zandrel.Game;

/// <summary>The library's chatter stays out of the game's log.</summary>
public sealed class GameAdLogHandler : IAdLogHandler
{
    public void LogInfo(string text) { }

    public void LogWarning(string text) { }
}
