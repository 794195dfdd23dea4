/*
 * Gives each ad kind its own bit, so Rewarded with Interstitial is 5.
 */
namespace Zandrel.Game;

[Flags]
public enum EAdType
{
    None = 0,
    Rewarded = 1,
    Banner = 2,
    Interstitial = 4,
    AppOpen = 8,
}
