/*
 * Gathers the catalogs of one bundle and puts them in force together. RecordReader fills the
 * fields by matching JSON keys to their names, so renaming a field changes which key it reads.
 * GameData.Publish then calls InitLibrary, which runs each catalog's Init and finishes with the
 * levels' PostLoad.
 */
namespace Zandrel.Game;

/// <summary>The root record of the game-data bundle: one catalog of each kind, and the tuning values.</summary>
public sealed class LibraryAsset
{
    public int version;
    /// <summary>
    /// RecordReader rejects a bundle that lacks the key of a required field, so adding one here
    /// makes bundles without it fail to load; version is not required and stays 0 when absent.
    /// </summary>
    public required BankLibrary bank;
    public required BoostLibrary boost;
    public required SmartBoostLibrary smartBoost;
    public required BundleLibrary bundle;
    public required CellElementLibrary cellElement;
    public required ColorLibrary color;
    public required Controls controls;
    public required CurrencyLibrary currency;
    public required DailyBonusLibrary dailyBonus;
    public required GemLibrary gem;
    public required GoalLibrary goal;
    public required LevelLibrary level;
    public required LevelQuestLibrary levelQuest;
    public required MapLibrary map;
    public required MarketLibrary market;
    public required ViralityLibrary virality;
    public required ZoneLibrary zone;
    public required IntegrationLibrary integration;
    public required BuffLibrary buff;
    public required TargetLibrary target;
    public required CatchMeLibrary catchMe;
    public required VideoAdsLibrary videoAds;

    /// <summary>Puts every catalog of this set in force. When it throws, only some of them are.</summary>
    public void InitLibrary()
    {
        bank.Init();
        boost.Init();
        smartBoost.Init();
        buff.Init();
        bundle.Init();
        cellElement.Init();
        color.Init();
        controls.Init();
        currency.Init();
        dailyBonus.Init();
        gem.Init();
        goal.Init();
        level.Init();
        levelQuest.Init();
        map.Init();
        market.Init();
        virality.Init();
        zone.Init();
        integration.Init();
        target.Init();
        catchMe.Init();
        videoAds.Init();
        // Stays last: by now each Init above has returned, so the whole set is in force.
        level.PostLoad();
    }
}
