using System.Runtime.CompilerServices;

namespace Zandrel.Sandbox;

/// <summary>
/// The ad network in the sandbox: every unit fills a second after it is asked, unless the <c>noAdFill</c> switch is
/// on or the network is off, and shows a short drawn ad that the player watches out, skips or makes fail.
/// </summary>
public sealed class SandboxAdNetwork : IAdNetwork
{
    /// <summary>Well inside the three seconds that the map waits for an ad before it gives up on it.</summary>
    public const float LoadSeconds = 1;

    const float StartSeconds = 0.25f;
    const int NoFillCode = 204;
    const int NoConnectionCode = -1009;
    const int NotReadyCode = -24;
    const int PlaybackCode = -5001;

    readonly Dictionary<string, AdFormat> filled = [];
    readonly HashSet<string> loading = [];

    public bool IsInitialized { get; private set; }

    /// <summary>The ad on screen; null when none is.</summary>
    public SandboxAd? Showing => SandboxAd.Top;

    public event Action? Initialized;
    public event Action<string>? Loaded;
    public event Action<string, AdError>? LoadFailed;
    public event Action<string>? Displayed;
    public event Action<string, AdError>? DisplayFailed;
    public event Action<string>? RewardReceived;
    public event Action<string, AdImpression>? RevenuePaid;
    public event Action<string>? Hidden;

    /// <summary>Takes the calls that the network answers later; it lives beside the scenes, so that it outlasts them.</summary>
    static Component Clock =>
        field is { IsDestroyed: false } alive ? alive : field = new Node("SandboxAdNetwork").Add<AdNetworkClock>();

    public void Initialize(string sdkKey, string userId)
    {
        if (IsInitialized)
            return;
        Clock.CallAfter(
            StartSeconds,
            () =>
            {
                IsInitialized = true;
                Initialized?.Invoke();
            }
        );
    }

    public void Load(AdFormat format, string unitId)
    {
        if (!loading.Add(unitId))
            return;
        filled.Remove(unitId);
        Clock.CallAfter(LoadSeconds, () => FinishLoad(format, unitId));
    }

    public bool IsReady(string unitId) => filled.ContainsKey(unitId);

    public void Show(string unitId)
    {
        if (!filled.Remove(unitId, out var format) || format == AdFormat.Banner)
        {
            Clock.CallAfter(0, () => RaiseFailure(DisplayFailed, unitId, new(NotReadyCode, "Ad not ready", "")));
            return;
        }
        SandboxAd.Show(format, new AdPlayback(this, unitId, format));
    }

    public void Hide(string unitId) { }

    void FinishLoad(AdFormat format, string unitId)
    {
        loading.Remove(unitId);
        var switches = SandboxHost.Switches;
        if (switches.Offline || switches.HangingHosts)
            RaiseFailure(LoadFailed, unitId, new(NoConnectionCode, "No connection", "The network cannot be reached"));
        else if (switches.NoAdFill)
            RaiseFailure(LoadFailed, unitId, new(NoFillCode, "No fill", "No ad to show for this unit"));
        else
        {
            filled[unitId] = format;
            Raise(Loaded, unitId);
        }
    }

    /// <summary>Turns what happens on an ad screen into the network's events, in the order that the game relies on.</summary>
    internal sealed class AdPlayback(SandboxAdNetwork network, string unitId, AdFormat format)
    {
        /// <summary>What one showing earns, in US dollars: a rewarded ad is worth more.</summary>
        double Revenue => format == AdFormat.Rewarded ? 0.0123 : 0.0045;

        public void Displayed()
        {
            Raise(network.Displayed, unitId);
            RaiseRevenue(network.RevenuePaid, unitId, new(Revenue, "estimated", "Sandbox"));
        }

        public void Rewarded() => Raise(network.RewardReceived, unitId);

        public void Closed() => Raise(network.Hidden, unitId);

        public void Broke() =>
            RaiseFailure(network.DisplayFailed, unitId, new(PlaybackCode, "Playback failed", "The ad stopped playing"));
    }

    /// <summary>Raises an event by way of <see cref="Tampering"/>, which knows it by its own name.</summary>
    static void Raise(
        Action<string>? handlers,
        string unitId,
        [CallerArgumentExpression(nameof(handlers))] string name = ""
    )
    {
        if (Tampering.AdEvents is not null)
            unitId = Tampering.AdEvent(EventName(name), new(unitId)).Unit;
        handlers?.Invoke(unitId);
    }

    static void RaiseFailure(
        Action<string, AdError>? handlers,
        string unitId,
        AdError error,
        [CallerArgumentExpression(nameof(handlers))] string name = ""
    )
    {
        if (Tampering.AdEvents is not null)
        {
            var damaged = Tampering.AdEvent(EventName(name), new(unitId, error));
            (unitId, error) = (damaged.Unit, damaged.Error!);
        }
        handlers?.Invoke(unitId, error);
    }

    static void RaiseRevenue(Action<string, AdImpression>? handlers, string unitId, AdImpression impression)
    {
        if (Tampering.AdEvents is not null)
        {
            var damaged = Tampering.AdEvent(nameof(RevenuePaid), new(unitId, Impression: impression));
            (unitId, impression) = (damaged.Unit, damaged.Impression!);
        }
        handlers?.Invoke(unitId, impression);
    }

    /// <summary>"network.Hidden" as "Hidden".</summary>
    static string EventName(string expression) => expression[(expression.LastIndexOf('.') + 1)..];

    sealed class AdNetworkClock : Component;
}
