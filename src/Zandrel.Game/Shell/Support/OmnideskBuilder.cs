/*
 * Collects six strings through chained setters and becomes an Omnidesk by implicit conversion, so
 * assigning the chain to an Omnidesk variable is enough to finish it. A fact that was not set goes
 * out as an empty string.
 */
namespace Zandrel.Game;

/// <summary>Gathers the support facts one at a time.</summary>
public sealed class OmnideskBuilder
{
    string _locale = "";
    string _platformID = "";
    string _platform = "";
    string _project = "";
    string _device = "";
    string _build = "";

    /// <summary>
    /// The facts go by position and are all strings, so this order must match the constructor's:
    /// the compiler would accept a swap.
    /// </summary>
    public static implicit operator Omnidesk(OmnideskBuilder builder) =>
        new(builder._locale, builder._platformID, builder._platform, builder._project, builder._device, builder._build);

    public Omnidesk ToOmnidesk() => this;

    public OmnideskBuilder SetLocale(string locale) => Set(ref _locale, locale);

    public OmnideskBuilder SetPlatformID(string id) => Set(ref _platformID, id);

    public OmnideskBuilder SetPlatform(string platform) => Set(ref _platform, platform);

    public OmnideskBuilder SetProjectName(string name) => Set(ref _project, name);

    public OmnideskBuilder SetDevice(string deviceModel) => Set(ref _device, deviceModel);

    public OmnideskBuilder SetBuild(string buildVersion) => Set(ref _build, buildVersion);

    OmnideskBuilder Set(ref string field, string value)
    {
        field = value;
        return this;
    }
}
