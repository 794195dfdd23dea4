namespace Zandrel.Platform;

/// <summary>The kinds of ad that a network fills.</summary>
public enum AdFormat
{
    Rewarded,
    Interstitial,
    Banner,
}

/// <summary>Why a load or a show did not happen, as the network words it.</summary>
public sealed record AdError(int Code, string Message, string Detail);

/// <summary>What the network says one displayed ad earned; the revenue is in US dollars.</summary>
public sealed record AdImpression(double Revenue, string Precision, string NetworkName);

/// <summary>
/// The device's ad network. It fills ad units by their ids and shows them over the game. Its events name the unit
/// that they concern and may arrive on any thread. A shown ad reports, in order: displayed, its revenue, the reward
/// (rewarded units only, and only when earned), hidden; or display failed instead.
/// </summary>
public interface IAdNetwork
{
    bool IsInitialized { get; }

    /// <summary>Raised once, when the network is ready to load.</summary>
    event Action? Initialized;

    void Initialize(string sdkKey, string userId);

    /// <summary>Answers with <see cref="Loaded"/> or <see cref="LoadFailed"/>.</summary>
    void Load(AdFormat format, string unitId);

    bool IsReady(string unitId);

    void Show(string unitId);

    /// <summary>Takes a shown banner away; other formats close themselves.</summary>
    void Hide(string unitId);

    event Action<string>? Loaded;
    event Action<string, AdError>? LoadFailed;
    event Action<string>? Displayed;
    event Action<string, AdError>? DisplayFailed;
    event Action<string>? RewardReceived;
    event Action<string, AdImpression>? RevenuePaid;
    event Action<string>? Hidden;
}
