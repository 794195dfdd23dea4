using Zandrel.Game;
using Zandrel.Sandbox;

namespace Zandrel.Desktop;

/// <summary>Joins the platform, the sandbox and the game, in the same way for the window and for a headless run.</summary>
public static class Wiring
{
    /// <summary>The content that the build compiled.</summary>
    public static string ContentFolder => field ??= Platform.ContentFolder.Locate();

    /// <summary>Does everything that comes before <see cref="GameEntry.Boot"/>.</summary>
    /// <exception cref="LaunchException">The data folder cannot be used.</exception>
    public static void Prepare(LaunchSetup setup, bool offline)
    {
        Runtime.Start(setup);
        SandboxHost.Install(offline);
        GameEntry.RegisterTemplates();
    }
}
