/*
 * Lists the ids by which code recognises particular boosts, while the items themselves are held by
 * the Catalog base class. BoostLibItem compares its id with these constants, so they must stay
 * distinct and agree with the ids of the items.
 */
namespace Zandrel.Game;

public sealed class BoostLibrary : Catalog<BoostLibrary, BoostLibItem>
{
    public const int ID_WHIP = 1;
    public const int ID_IN_GAME_ADDITIONAL_TURNS = 2;
    public const int ID_FREEZE_TIME = 3;
    public const int ID_ADDITIONAL_TIME_AFTER_LOSE = 4;
    /// <summary>
    /// The sequence has gaps, at 5, 21 and 23 to 25, so it cannot serve as a dense index.
    /// </summary>
    public const int ID_LINE_TRANSFORMER = 6;
    public const int ID_GENERATE_COIN = 7;
    public const int ID_GENERATE_CLEW = 8;
    public const int ID_PRESTART_ADD_TIME_BOOST = 9;
    public const int ID_GENERATE_COLOR_BOMB = 10;
    public const int ID_PAW = 11;
    /// <summary>
    /// Related offers are not adjacent: turns after a loss use 12, 13, 16 and 18, so test the ids
    /// singly and not as a range.
    /// </summary>
    public const int ID_ADDITIONAL_TURNS_AFTER_LOSE = 12;
    public const int ID_ADDITIONAL_TURNS_AFTER_LOSE_BY_FRIEND = 13;
    public const int ID_CANCEL_TURN = 14;
    public const int ID_ADDITIONAL_TIME_AFTER_LOSE_BY_FRIEND = 15;
    public const int ID_ADDITIONAL_TURNS_AFTER_LOSE_PLATFORM_PRICE = 16;
    public const int ID_ADDITIONAL_TIME_AFTER_LOSE_PLATFORM_PRICE = 17;
    public const int ID_ADDITIONAL_TURNS_FOR_STUCK_FRIEND = 18;
    public const int ID_ADDITIONAL_TIME_FOR_STUCK_FRIEND = 19;
    public const int ID_ADDITIONAL_TURNS_BY_NOTIFICATION = 20;
    public const int ID_RELOAD_TIME_ON_BOMB = 22;
    public const int ID_CATBOMB = 26;
    public const int ID_FLUGER = 27;
    public const int ID_SHOVEL = 28;
    public const int ID_RESTORE_SNITCHES = 29;
    public const int ID_RESTORE_SNITCHES_AFTER_LOSE = 30;
    public const int ID_BROOM = 31;
}
