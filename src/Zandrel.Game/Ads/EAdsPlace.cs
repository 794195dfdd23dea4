/*
 * Names the places of ads; member names reach show keys through ToString, so Map gives
 * "Map_Banner".
 */
namespace Zandrel.Game;

public enum EAdsPlace
{
    None,
    Tv,
    Level,
    LevelFailed,
    LevelFailedForced,
    Speed,
    Bank,
    Map,
}
