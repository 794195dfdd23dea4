namespace Zandrel.Game;

/// <summary>The objects that outlive every scene. The boot scene's switcher brings in the main scene.</summary>
public static class LastingObjects
{
    public const string BootScene = "BootScene";
    public const string MainScene = "MainScene";

    [Template(BootScene)]
    static Node BuildBootScene()
    {
        Camera.World.Node.Name = "spr2dCamera";
        Camera.Ui.Node.Name = "Camera";
        Camera.World.Node.Add(new TouchZoom { selectedCamera = Camera.World, Enabled = false });
        Camera.World.Node.Add(new TouchMove { debugMode = App.IsDebugBuild, Enabled = false });

        var root = new Node(BootScene);
        var reporter = root.AddChild(nameof(DebugLogger));
        reporter.Add<DebugCallback>();
        reporter.Add<DebugLogger>();
        root.AddChild(nameof(GlobalSceneManager)).Add<GlobalSceneManager>();
        // The menu is there before the first load of the profile, which may show it to an administrator.
        root.AddChild(nameof(HUDMenu)).Add(HUDMenu.WithTools());
        return root;
    }

    [Template(MainScene)]
    static Node BuildMainScene()
    {
        var root = new Node(MainScene);
        root.AddChild(nameof(Main)).Add<Main>().Node.Add<CloudDelegate>();
        root.AddChild(nameof(LibraryManager)).Add<LibraryManager>();
        root.AddChild(nameof(WindowsManager)).Add<WindowsManager>();
        root.AddChild(nameof(AudioManager)).Add<AudioManager>();
        root.AddChild(nameof(NetworkChecker)).Add<NetworkChecker>();
        root.AddChild(nameof(ContentHelper)).Add<ContentHelper>();
        return root;
    }
}
