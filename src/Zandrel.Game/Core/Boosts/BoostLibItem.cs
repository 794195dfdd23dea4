/*
 * Describes one boost: its texts, price and needs, and the strength of its effect. What kind of
 * boost it is depends on the id alone, which the flags compare with the constants in BoostLibrary
 * and GetSpriteName maps to a picture. A new boost therefore needs a constant there, and a flag
 * and a picture here wherever callers ask for them.
 */
namespace Zandrel.Game;

/// <summary>A help that the player can own and use: before a level, on the board, or to go on after a loss.</summary>
public sealed class BoostLibItem : BaseLibItem
{
    public string description = "";
    /// <summary>
    /// Each item starts with an object of its own, so needs can be read without a null check even
    /// when nothing has been set.
    /// </summary>
    public Needs needs = new();
    public string type = "";
    public int points;

    /// <summary>The size of the effect in the boost's own unit: moves, seconds or pieces.</summary>
    public int effectCounter;
    public Price mobilePrice = new();

    /// <summary>What one of these is worth in analytics rows.</summary>
    public int logPrice;

    /// <summary>
    /// Each flag tests exactly one id, and the ids differ, so at most one flag is true for an item.
    /// An id with no flag, such as 18 or 19, leaves them all false.
    /// </summary>
    public bool isWhip => id == BoostLibrary.ID_WHIP;
    public bool isAddTurnBoost => id == BoostLibrary.ID_IN_GAME_ADDITIONAL_TURNS;
    public bool isFreezeTimeBoost => id == BoostLibrary.ID_FREEZE_TIME;
    public bool isAdditionalTimeAfterLose => id == BoostLibrary.ID_ADDITIONAL_TIME_AFTER_LOSE;
    public bool isLineTransformer => id == BoostLibrary.ID_LINE_TRANSFORMER;
    public bool isCoin => id == BoostLibrary.ID_GENERATE_COIN;
    public bool isClew => id == BoostLibrary.ID_GENERATE_CLEW;
    public bool isPrestartAddTime => id == BoostLibrary.ID_PRESTART_ADD_TIME_BOOST;
    public bool isCBomb => id == BoostLibrary.ID_GENERATE_COLOR_BOMB;
    public bool isPaw => id == BoostLibrary.ID_PAW;
    /// <summary>
    /// True for id 12 only. The friend and platform price variants, 13 and 16, have flags of their
    /// own, so code that means any extra turns after a loss must test each of them.
    /// </summary>
    public bool isAdditionalTurnsAfterLose => id == BoostLibrary.ID_ADDITIONAL_TURNS_AFTER_LOSE;
    public bool isAddTurnByFriendBoost => id == BoostLibrary.ID_ADDITIONAL_TURNS_AFTER_LOSE_BY_FRIEND;
    public bool isCancelTurn => id == BoostLibrary.ID_CANCEL_TURN;
    public bool isAddTimeByFriendBoost => id == BoostLibrary.ID_ADDITIONAL_TIME_AFTER_LOSE_BY_FRIEND;
    public bool isAddTurnPlatformBoost => id == BoostLibrary.ID_ADDITIONAL_TURNS_AFTER_LOSE_PLATFORM_PRICE;
    public bool isAddTimePlatformBoost => id == BoostLibrary.ID_ADDITIONAL_TIME_AFTER_LOSE_PLATFORM_PRICE;
    public bool isAdditionalTurnsByNotify => id == BoostLibrary.ID_ADDITIONAL_TURNS_BY_NOTIFICATION;
    public bool isReloadTimeOnBomb => id == BoostLibrary.ID_RELOAD_TIME_ON_BOMB;
    public bool isCotobomb => id == BoostLibrary.ID_CATBOMB;
    public bool isFluger => id == BoostLibrary.ID_FLUGER;
    public bool isShovel => id == BoostLibrary.ID_SHOVEL;
    /// <summary>
    /// Matches ID_RESTORE_SNITCHES, 29, despite the different name. The flag called
    /// isRestoreSnitches belongs to the variant used after a loss, 30.
    /// </summary>
    public bool isSnitchCleaner => id == BoostLibrary.ID_RESTORE_SNITCHES;
    public bool isRestoreSnitches => id == BoostLibrary.ID_RESTORE_SNITCHES_AFTER_LOSE;
    public bool isBroom => id == BoostLibrary.ID_BROOM;

    /// <summary>
    /// Variants of one offer share a picture: ids 4, 15, 17 and 19 all show item 13. The number in
    /// a picture's name is not the boost id, even where they agree, as for the shovel with 28; the
    /// whip has id 1 and item 04. Ids without a case, among them 20, 26, 29 and 30, give an empty
    /// name, which the caller must expect.
    /// </summary>
    public string GetSpriteName() =>
        id switch
        {
            BoostLibrary.ID_WHIP => "item_04_256x256",
            BoostLibrary.ID_IN_GAME_ADDITIONAL_TURNS => "item_02_256x256",
            BoostLibrary.ID_FREEZE_TIME => "item_05_256x256",
            BoostLibrary.ID_ADDITIONAL_TIME_AFTER_LOSE
            or BoostLibrary.ID_ADDITIONAL_TIME_AFTER_LOSE_BY_FRIEND
            or BoostLibrary.ID_ADDITIONAL_TIME_AFTER_LOSE_PLATFORM_PRICE
            or BoostLibrary.ID_ADDITIONAL_TIME_FOR_STUCK_FRIEND => "item_13_256x256",
            BoostLibrary.ID_LINE_TRANSFORMER => "item_07_256x256",
            BoostLibrary.ID_GENERATE_COIN => "item_09_256x256",
            BoostLibrary.ID_GENERATE_CLEW => "item_08_256x256",
            BoostLibrary.ID_PRESTART_ADD_TIME_BOOST => "item_03_256x256",
            BoostLibrary.ID_GENERATE_COLOR_BOMB => "item_06_256x256",
            BoostLibrary.ID_PAW => "item_10_256x256",
            BoostLibrary.ID_ADDITIONAL_TURNS_AFTER_LOSE
            or BoostLibrary.ID_ADDITIONAL_TURNS_AFTER_LOSE_BY_FRIEND
            or BoostLibrary.ID_ADDITIONAL_TURNS_AFTER_LOSE_PLATFORM_PRICE
            or BoostLibrary.ID_ADDITIONAL_TURNS_FOR_STUCK_FRIEND => "item_12_256x256",
            BoostLibrary.ID_CANCEL_TURN => "item_19_256x256",
            BoostLibrary.ID_RELOAD_TIME_ON_BOMB => "item_23_256x256",
            BoostLibrary.ID_FLUGER => "item_27_256x256",
            BoostLibrary.ID_SHOVEL => "item_28_256x256",
            BoostLibrary.ID_BROOM => "item_31_256x256",
            _ => "",
        };
}
