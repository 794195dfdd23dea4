using Zandrel.Sandbox;

namespace Zandrel.Playtest;

public sealed partial class GameDriver
{
    /// <summary>Runs frames until the sandbox's ad is up, and gives it.</summary>
    public SandboxAd WaitForAd()
    {
        RunUntil(static () => SandboxAd.Top is not null, description: "an ad");
        return SandboxAd.Top!;
    }

    /// <summary>Runs frames until the ad units have filled, as they do within seconds of the start.</summary>
    public void WaitForAdsLoaded(EAdType adType = EAdType.Rewarded) =>
        RunUntil(
            () => AdvertisementManager.Instance.GameAdsController?.Library.IsAdLoaded(adType) == true,
            description: $"a loaded {adType} ad"
        );

    /// <summary>
    /// Waits for the ad and clicks its Skip or Fail button, or, for Close, first watches it to its end. The English
    /// captions hold in either language.
    /// </summary>
    public void PressOnAd(string caption)
    {
        var ad = WaitForAd();
        if (caption == SandboxAd.Close)
            RunUntil(() => ad.HasPlayedOut, description: "the ad's end");
        Click(ad.FindControl(caption) ?? throw Failure($"The ad offers no \"{caption}\""));
        RunFor(0.1f);
    }

    /// <summary>Watches the ad out and closes it.</summary>
    public void WatchAd() => PressOnAd(SandboxAd.Close);
}
