namespace Zandrel.Game;

/// <summary>
/// The analytics sender: posts the rows of <see cref="LogTable"/>, keeps them in files while it cannot, and marks where
/// play sessions begin and end. It also holds the build's flavour and the switch to the test servers.
/// </summary>
public sealed partial class QBEvents : Component
{
    public const string VK_AND = "vk_and";
    public const string FB_AMZ = "fb_amz";
    public const string FB_AND = "fb_and";
    public const string VK_IOS = "vk_ios";
    public const string FB_IOS = "fb_ios";

    const string TryRequestsKey = "TryRequests";

    /// <summary>The id of the partner's integration in the game data.</summary>
    public static string LUMESSA_INTEGRATION => AppSettings.Text("partnerIntegrationId");

    public static string QB_API_URL => AppSettings.Text($"analytics.{Request.CurrentPlatform}.url");

    public static string QB_API_TRY_URL => AppSettings.Text($"analytics.{Request.CurrentPlatform}.tryUrl");

    public static string ApiUrl => MakeTryRequests ? QB_API_TRY_URL : QB_API_URL;

    /// <summary>Whether the test servers are used: a debug build's default, and never so in a release build.</summary>
    public static bool MakeTryRequests
    {
        get => App.IsDebugBuild && Preferences.GetString(TryRequestsKey) is "" or "True";
        set
        {
            Preferences.SetString(TryRequestsKey, value.ToString());
            Log.Info("Request mode set to " + (value ? "<color=cyan>try</color>" : "<color=yellow>prod</color>"));
        }
    }

    public static string Rooted => Main.instance is { isRooted: true } ? "true" : "false";

    /// <summary>The build's flavour, a setting, so that what another flavour shows can be tried on this one.</summary>
    public static string BuildName() => AppSettings.Text("buildFlavour");

    /// <summary>Whether a pointer position, in screen pixels, lies on the screen.</summary>
    public static bool CheckMouseInput(Vector2 mousePosition) =>
        mousePosition is { X: >= 0, Y: >= 0 } && mousePosition.X < Screen.Width && mousePosition.Y < Screen.Height;
}
