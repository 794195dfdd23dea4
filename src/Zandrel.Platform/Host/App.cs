namespace Zandrel.Platform;

/// <summary>The running application, as the game sees it.</summary>
public static class App
{
    static readonly string[] OpenableSchemes = ["http", "https", "mailto"];

    internal static LaunchSetup Setup { get; set; } = null!;

    /// <summary>Raised a few times a second while the window is minimised, when no frames run.</summary>
    public static event Action? Idled;

    public static string Version { get; } = typeof(App).Assembly.GetName().Version!.ToString(3);

    public static bool IsDebugBuild => Setup.IsDebugBuild;

    /// <summary>The system's language as a two-letter code.</summary>
    public static string Language => Setup.Language;

    /// <summary>The user's data folder, which holds all the writable ones.</summary>
    public static string DataFolder => Setup.DataFolder;

    /// <summary>The game's own writable folder. Deleting it is a reinstall.</summary>
    public static string DeviceFolder => Path.Combine(DataFolder, "device");

    /// <summary>The writable folder that outlives a reinstall.</summary>
    public static string SharedFolder => Path.Combine(DataFolder, "shared");

    /// <summary>The compiled content, read-only.</summary>
    public static string ContentFolder => Setup.ContentFolder;

    public static IHostWindow Window => Setup.Window;

    public static bool IsPaused { get; internal set; }

    public static bool IsQuitRequested { get; private set; }

    /// <summary>Gets the first look at every link; returns true for those that it has dealt with.</summary>
    public static Func<Uri, bool>? LinkInterceptor { get; set; }

    /// <summary>Raised at the start of a frame when the system could not open an address that the game approved.</summary>
    public static event Action<Uri>? LinkFailed;

    /// <summary>Asks the host to end the run after this frame.</summary>
    public static void Quit() => IsQuitRequested = true;

    /// <summary>
    /// The switch that a host running many games side by side in one process sets, the tests' driver among them. There
    /// a full collection at one game's change of scene would halt all the others with it, so the collection runs in
    /// the background instead.
    /// </summary>
    public const string ManyGamesInOneProcess = "Zandrel.ManyGamesInOneProcess";

    /// <summary>Frees the pictures that are no longer shown, at a moment when a pause will not be noticed.</summary>
    public static void ReleaseUnusedMemory()
    {
        if (!Texture.ReleaseIdlePictures())
            return;
        if (AppContext.TryGetSwitch(ManyGamesInOneProcess, out var shared) && shared)
            GC.Collect(GC.MaxGeneration, GCCollectionMode.Forced, blocking: false);
        else
            GC.Collect();
    }

    /// <summary>Opens a web or mail address, or a page in the game's own folder. Anything else is refused.</summary>
    public static void OpenUrl(string address)
    {
        var isAddress = Uri.TryCreate(address, UriKind.Absolute, out var uri);
        if (isAddress && LinkInterceptor?.Invoke(uri!) == true)
            return;
        if (isAddress && (OpenableSchemes.Contains(uri!.Scheme) || IsOwnPage(uri)))
            OpenApproved(uri!);
        else
            Log.Warning($"Refused to open \"{address}\"");
    }

    /// <summary>Hands an address that the caller vouches for to the system's opener, which may still fail.</summary>
    public static void OpenApproved(Uri address) =>
        Window.Open(address, reason => Runtime.Deliver(() => ReportFailedLink(address, reason)));

    internal static void RaiseIdled() => Idled?.Invoke();

    static void ReportFailedLink(Uri address, string reason)
    {
        Log.Warning($"Cannot open {address}: {reason}");
        LinkFailed?.Invoke(address);
    }

    static bool IsOwnPage(Uri uri) =>
        uri.IsFile
        && Path.GetExtension(uri.LocalPath) == ".html"
        && Path.GetDirectoryName(Path.GetFullPath(uri.LocalPath)) == Path.GetFullPath(DeviceFolder);
}
