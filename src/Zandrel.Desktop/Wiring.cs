using Zandrel.Game;
using Zandrel.Sandbox;

namespace Zandrel.Desktop;

/// <summary>Joins the platform, the sandbox and the game, in the same way for the window and for a headless run.</summary>
public static class Wiring
{
    /// <summary>The content that the build compiled.</summary>
    public static string ContentFolder => field ??= Platform.ContentFolder.Locate();

    /// <summary>
    /// Does everything that comes before <see cref="GameEntry.Boot"/>. <paramref name="firstOfAll"/> runs as soon as the
    /// runtime has started: a window draws its first picture there.
    /// </summary>
    /// <exception cref="LaunchException">The data folder cannot be used.</exception>
    public static void Prepare(LaunchSetup setup, bool offline, Action? firstOfAll = null)
    {
        Runtime.Start(setup);
        firstOfAll?.Invoke();
        GameEntry.RegisterTemplates();
        SandboxHost.Install(offline);
    }
}
