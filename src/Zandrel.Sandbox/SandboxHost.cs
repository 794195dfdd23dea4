namespace Zandrel.Sandbox;

/// <summary>Puts a local stand-in in the place of every outside service.</summary>
public static class SandboxHost
{
    static Switches switches = new();
    static DateTime switchesWrittenAt;

    /// <summary>Where the stand-ins keep their state. It outlives a reinstall, as other people's servers do.</summary>
    public static string Folder => Path.Combine(App.DataFolder, "sandbox");

    public static SandboxDevice Device { get; } = new();

    public static GameServer Server => field ??= new(Path.Combine(Folder, "server"));

    public static ContentHost ContentHost => field ??= new(Path.Combine(Folder, "downloads"));

    public static SandboxNotifications Notifications => field ??= new();

    public static SandboxAdNetwork AdNetwork => field ??= new();
    public static SandboxVk Vk => field ??= new();

    public static SandboxOk Ok => field ??= new();

    public static SandboxStore Store { get; } = new();

    /// <summary>The switches in force. Setting them stores them; an edit of the file counts at once.</summary>
    public static Switches Switches
    {
        get
        {
            if (File.GetLastWriteTimeUtc(SwitchesPath) != switchesWrittenAt)
                ReadSwitches();
            return switches;
        }
        set
        {
            StoredJson.Write(SwitchesPath, value.ToJson());
            ReadSwitches();
        }
    }

    static string SwitchesPath => Path.Combine(Folder, "sandbox.json");

    /// <summary>Call after the runtime has started and before the game boots.</summary>
    /// <param name="offline">Starts with the network switched off, whatever the stored switches say.</param>
    public static void Install(bool offline = false)
    {
        LoadSwitches();
        if (offline)
            switches = switches with { Offline = true };

        Service.Provide<IDevice>(Device);
        Service.Provide<IGameServices>(new SandboxGameServices());
        Service.Provide<INotificationCenter>(Notifications);
        Service.Provide<IAdNetwork>(AdNetwork);
        Service.Provide<IVkPlugin>(Vk);
        Service.Provide<IOkPlugin>(Ok);
        Service.Provide<IStore>(Store);
        Web.Use(new SandboxNetwork());
        App.LinkInterceptor = link => StorePage.TryOpen(link) || MakerSite.TryOpen(link);
    }

    /// <summary>Reads the file, writing it first when there is none, so that every switch is there to be found.</summary>
    static void LoadSwitches()
    {
        try
        {
            if (!File.Exists(SwitchesPath))
                Switches = new();
        }
        catch (Exception exception) when (Files.IsFailure(exception))
        {
            throw new LaunchException($"Cannot write to the sandbox folder {Folder}", exception);
        }
        ReadSwitches();
    }

    static void ReadSwitches()
    {
        switchesWrittenAt = File.GetLastWriteTimeUtc(SwitchesPath);
        if (StoredJson.Read(SwitchesPath) is JsonObject json)
            switches = Switches.FromJson(json);
        else
            Log.Warning($"{SwitchesPath} is not a JSON object; the switches stay as they are");
    }
}
