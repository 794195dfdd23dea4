namespace Zandrel.Game;

/// <summary>Where a host hands over to the game, once the runtime has started and the services are in place.</summary>
public static class GameEntry
{
    /// <summary>
    /// What a window draws before <see cref="Boot"/>, so that it is never black while the game loads: the loading screen
    /// as the game's first frame shows it. It can be built before the templates are registered.
    /// </summary>
    public static readonly Template FirstLook = new("StartSceneFirstLook", StartSceneTemplate.BuildFirstLook);

    /// <summary>
    /// The game's templates, found by walking all its types (some tens of milliseconds), and not yet registered: it
    /// needs nothing of the runtime, so a start can do it on another thread beside its first picture.
    /// </summary>
    public static List<(string Path, Func<Node> Build)> FindTemplates() => Template.FindAll(typeof(GameEntry).Assembly);

    /// <summary>Makes the templates that <see cref="FindTemplates"/> found available, before the game starts.</summary>
    public static void RegisterTemplates(List<(string Path, Func<Node> Build)> found)
    {
        Template.RegisterAll(found);
        // A debug GUI drawn without a skin of its own wears the window kit too.
        Gui.UseBaseSkin(DebugPanel.Compact);
    }

    /// <summary>Builds the objects that live as long as the process; their first frame shows the start scene.</summary>
    public static void Boot() => Template.At(LastingObjects.BootScene).Instantiate();
}
