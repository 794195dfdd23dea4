namespace Zandrel.Game;

/// <summary>The game's one view of the device: its version, language, hardware and connection.</summary>
public sealed class DeviceInfo : Component
{
    public enum NETWORK_TYPE
    {
        GPRS = 1,
        EDGE = 2,
        UMTS = 3,
        HSDPA = 8,
        HSUPA = 9,
        HSPA = 10,
    }

    const int ProbeEverySeconds = 5;

    static IDevice? javaClass;
    static PingProbe? probe;
    static bool isProbing;
    static int _prevTimestamp;
    static bool? _lastResult;

    /// <summary>The platform word of requests, analytics rows and bundle names.</summary>
    public static string Platform => "and";

    public static string BundleVersion => App.Version;

    public static string SystemVersion => "";

    /// <summary>The system's language as a two-letter code.</summary>
    public static string SystemLanguage => App.Language;

    /// <summary>The system's language by its English name.</summary>
    public static string SystemLanguageName =>
        SystemLanguage switch
        {
            "be" => "Belarusian",
            "de" => "German",
            "en" => "English",
            "es" => "Spanish",
            "fr" => "French",
            "it" => "Italian",
            "ja" => "Japanese",
            "ko" => "Korean",
            "no" or "nb" or "nn" => "Norwegian",
            "pt" => "Portuguese",
            "ru" => "Russian",
            "uk" => "Ukrainian",
            "zh" => "Chinese",
            _ => "Unknown",
        };

    public static IDevice Device => javaClass ?? Service.Get<IDevice>();

    public static string UsedRamMemory => Device.UsedMemoryMegabytes.ToString();

    public static int SDKVersion => Device.ApiLevel;

    public static int NetworkType => Device.NetworkType;

    public static bool IsRooted => Device.IsRooted;

    public static void Init()
    {
        if (javaClass is not null)
            return;
        new Node("DeviceInfo").Add(new DeviceInfo());
        javaClass = Service.Get<IDevice>();
    }

    public static bool IsAppInstalled(string bundleId)
    {
        IDevice? device = null;
        try
        {
            device = Device;
            return device.IsAppInstalled(bundleId);
        }
        catch (Exception exception)
        {
            var problem = device is null ? "AppDetector: Caught exception: " : "AppDetector: Can't find app: ";
            Log.Warning(problem + exception.Message);
            return false;
        }
    }

    public static bool IsAppInstalledOnIos(string urlScheme) => IosAppDetector.IsAppInstalled(urlScheme);

    /// <summary>
    /// Whether the content servers answered the last probe. Only the first call of a run waits for them; later probes
    /// run in the background and are polled by these calls.
    /// </summary>
    public static bool IsNetworkAvailable()
    {
        if (!isProbing && IsProbeDue())
        {
            (probe ??= new()).Start();
            isProbing = true;
        }

        if (isProbing && probe!.Poll(wait: _lastResult is null) is { } isReachable)
            FinishProbe(isReachable);
        return _lastResult == true;
    }

    // The age is negative when the clock was set back, which must not prolong the answer's life.
    static bool IsProbeDue() =>
        _lastResult is null || QBExtension.GetTimestamp() - _prevTimestamp is < 0 or >= ProbeEverySeconds;

    static void FinishProbe(bool isReachable)
    {
        (isProbing, _lastResult, _prevTimestamp) = (false, isReachable, QBExtension.GetTimestamp());
        Log.Info(
            isReachable
                ? "Ping has been successfully done, internet is <color=green>available</color>"
                : "Ping failed, internet is <color=red>not available</color>"
        );
    }
}
