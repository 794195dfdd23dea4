namespace Zandrel.Game;

/// <summary>Where a host hands over to the game, once the runtime has started and the services are in place.</summary>
public static class GameEntry
{
    /// <summary>
    /// What a window draws before <see cref="Boot"/>, so that it is never black while the game loads: the loading screen
    /// as the game's first frame shows it. It can be built before the templates are registered.
    /// </summary>
    public static readonly Template FirstLook = new("StartSceneFirstLook", StartSceneTemplate.BuildFirstLook);

    /// <summary>Makes the game's templates available without starting it.</summary>
    public static void RegisterTemplates()
    {
        Template.RegisterAll(typeof(GameEntry).Assembly);
        // A debug GUI drawn without a skin of its own wears the window kit too.
        Gui.UseBaseSkin(DebugPanel.Compact);
    }

    /// <summary>Builds the objects that live as long as the process; their first frame shows the start scene.</summary>
    public static void Boot() => Template.At(LastingObjects.BootScene).Instantiate();
}
