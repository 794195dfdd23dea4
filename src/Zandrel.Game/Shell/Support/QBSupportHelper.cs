namespace Zandrel.Game;

/// <summary>Starts a mail to support that already holds what support will ask for.</summary>
public abstract class QBSupportHelper
{
    public abstract string ProjectName { get; }

    public abstract string MailAddress { get; }

    public abstract string MailSubject { get; }

    public void InitOmnidesk(SupportData data, string mailBodyPrefix)
    {
        Omnidesk desk = new OmnideskBuilder()
            .SetLocale(data.playerLocale)
            .SetPlatform(data.externalPlatformName)
            .SetPlatformID(data.playerId)
            .SetProjectName(ProjectName)
            .SetDevice(DeviceInfo.Device.Model)
            .SetBuild(data.gameVersion);
        App.OpenUrl(MailLink(desk.GetMailBody(mailBodyPrefix)));
    }

    public string MailLink(string body) => $"mailto:{MailAddress}?subject={Escape(MailSubject)}&body={Escape(body)}";

    /// <summary>Mail apps read "+" as itself, so a space goes as "%20" and a plus sign as "%2B".</summary>
    public static string Escape(string text) => Uri.EscapeDataString(text);

    public readonly record struct SupportData(
        string playerLocale,
        string playerId,
        string externalPlatformName,
        string gameVersion
    );
}
