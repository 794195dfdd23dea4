namespace Zandrel.Game;

// TODO: the application object.
public sealed partial class Main : Component
{
    public static Main instance = null!;
    public static bool dailyBonusShown;
    public static bool feedBackShow;

    public readonly IServer server = new Server();
    public QBEvents qbevents = null!;
    public bool isRooted;

    /// <summary>The code of the text table for the device's language.</summary>
    public static string GetApplicationSystemLanguage() =>
        App.Language switch
        {
            "ru" or "uk" or "be" => "ru",
            "fr" or "de" or "es" or "it" => App.Language,
            "no" or "nb" or "nn" => "no",
            "pt" => "por_br",
            _ => "en",
        };

    // TODO: the application object also carries the CloudDelegate.
    // TODO: the boot scene carries a DebugCallback, a DebugLogger and a NetworkChecker.
    protected override void OnCreate()
    {
        instance = this;
        qbevents = Node.Add<QBEvents>();
        DeviceInfo.Init();
        SharedPrefs.Init();
        isRooted = DeviceInfo.IsRooted;
        PlatformVK.Instance.Init();
        PlatformOK.Instance.Init();
    }
}
