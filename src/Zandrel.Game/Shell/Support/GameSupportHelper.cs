namespace Zandrel.Game;

/// <summary>This game's way to support: by mail, quoting the language, the device, the account and the version.</summary>
public sealed class GameSupportHelper : QBSupportHelper
{
    public override string ProjectName => "zandrel";

    public override string MailAddress => AppSettings.Text("links.supportMail");

    public override string MailSubject => "Zandrel VK";

    public static void OpenSupportWebView(string mailBodyPrefix) =>
        new GameSupportHelper().InitOmnidesk(GatherData(), mailBodyPrefix);

    public static SupportData GatherData() =>
        new(PlayerLocale(), SharedPrefs.UniqueId, ExternalPlatformName(), DeviceInfo.BundleVersion);

    /// <summary>Support answers in English or Russian only.</summary>
    static string PlayerLocale() => Main.GetApplicationSystemLanguage() is "ru" ? "ru" : "en";

    static string ExternalPlatformName()
    {
        var name = SettingsManager.IsPlatform("ok") ? "andOK" : "andVK";
        return SettingsManager.IsSynchronized() ? name + UserData.instance.socialID : name;
    }
}
