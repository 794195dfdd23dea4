/*
 * Holds one show's place, step and coin amount, and turns ad places into their analytics names;
 * step and coins can still change after construction, the place cannot.
 */
namespace Zandrel.Game;

/// <summary>The analytics context of one show: where it was, the caller's step and the coins that it paid.</summary>
public sealed class AdvertisingLogHelper(string place, int stepId, int hardGain = 0)
{
    public const string TV_TYPE = "tv";
    public const string LEVEL_TYPE = "level";
    public const string LEVEL_FAILED_TYPE = "levelFailed";
    public const string LEVEL_FAILED_FORCED_TYPE = "levelFailedForced";
    public const string SPEED_TYPE = "speed";
    public const string BANK_TYPE = "bank";

    public string Place { get; } = place;

    public int StepId { get; set; } = stepId;

    public int HardGain { get; private set; } = hardGain;

    /// <summary>
    /// Replaces the amount rather than adding to it: 5 and then 3 leaves 3.
    /// </summary>
    public void SetHardGain(int value) => HardGain = value;

    /// <summary>
    /// None, Map and undefined values give an empty text, so a new place stays unnamed until it
    /// gets an arm here.
    /// </summary>
    public static string ConvertAdPlaceToStr(EAdsPlace place) =>
        place switch
        {
            EAdsPlace.Tv => TV_TYPE,
            EAdsPlace.Level => LEVEL_TYPE,
            EAdsPlace.LevelFailed => LEVEL_FAILED_TYPE,
            EAdsPlace.LevelFailedForced => LEVEL_FAILED_FORCED_TYPE,
            EAdsPlace.Speed => SPEED_TYPE,
            EAdsPlace.Bank => BANK_TYPE,
            _ => "",
        };
}
