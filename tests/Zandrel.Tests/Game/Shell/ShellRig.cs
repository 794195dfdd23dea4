/*
 * Gives the shell tests short names for the live window and scene managers, an empty scene to
 * stand on, and helpers that open a message or a question and return its controller. The
 * properties look their object up on each read, so they follow a new launch without being reset.
 */
namespace Zandrel.Tests;

/// <summary>The booted game on a scene that has nothing in it, so that only the shell's own behaviour shows.</summary>
static class ShellRig
{
    public static WindowsManager Windows => WindowsManager.instance;

    public static GlobalSceneManager Scenes => GlobalSceneManager.instance;

    /// <summary>
    /// The tags that the interface camera takes events for, joined by commas; a missing mask reads
    /// as an empty string.
    /// </summary>
    public static string InputLock => string.Join(",", Camera.Ui.EventMask ?? []);

    public static bool HasCurtain => Stage.FindNode("Curtain(Clone)") is not null;

    /// <summary>The shell knows a scene by its name only.</summary>
    public static void EnterEmptyScene(this GameDriver game, string name = "EmptyScene")
    {
        game.FinishLoading();
        // The old scene goes first, then a bare node with the expected name takes its place and
        // receives the scene interface that windows are put under.
        Scenes.currentScene?.Destroy();
        Scenes.currentScene = new(name + "(Clone)");
        Scenes.currentScene.AddSceneUi();
        game.Step();
    }

    public static InfoWindowController OpenMessage(this GameDriver game, Action? callback = null)
    {
        Windows.ShowInfo("", "A message", callback);
        game.Step();
        return game.WaitForWindow<InfoWindowController>();
    }

    public static AlertWindowController OpenQuestion(this GameDriver game, Action<bool>? callback = null)
    {
        Windows.ShowConfirm("A question", callback);
        game.Step();
        return game.WaitForWindow<AlertWindowController>();
    }

    public static float Alpha(this WindowController window) => window.Node.Get<Panel>().Alpha;

    public static bool HasLogged(this GameDriver game, string start) =>
        game.Logged.Any(entry => entry.Message.StartsWith(start, StringComparison.Ordinal));
}
