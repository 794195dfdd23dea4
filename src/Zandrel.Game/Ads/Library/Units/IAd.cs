/*
 * Declares the events that `BaseAd` raises; the string they pass is the show key, made from source
 * and kind.
 */
namespace Zandrel.Game;

/// <summary>What one ad unit tells of itself.</summary>
public interface IAd
{
    event Action<EAdType>? OnAdLoaded;
    event Action<EAdType>? OnAdFailedToLoad;
    event Action<string, ShowAdResult>? OnAdOpening;
    event Action<string, ShowAdResult>? OnAdFailedToShow;
    event Action<string, ShowAdResult>? OnAdClosed;
    event Action<string, PaidAdResult>? OnPaidEvent;
}
