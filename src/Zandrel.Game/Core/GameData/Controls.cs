namespace Zandrel.Game;

/// <summary>The tuning values that come with the game data; content/data/controls.json says what each one does.</summary>
public sealed class Controls
{
    // Which cell elements make up each group of layered obstacles: ids joined by commas.
    public string shellIDs = "";
    public string blockIDs = "";
    public string dirtIDs = "";
    public string chestIDs = "";
    public string colorShellCellElementIDs = "";

    // What appears on the board, and what it does.
    public int runeAppearTurnsMaxInterval;
    public int birdAppearTurnsMaxInterval;
    public float movableGarbageGenerationProbability;
    public float antilineGarbageGenerationProbability;
    public float extraTimeGenerationProbability;
    public float fishGenerationProbability;
    public int coinGenerationCount;
    public int clewGenerationCount;
    public int blowClewCount;
    public int extraTimeBonus;
    public int bubbleLayerDecrementValue;
    public int bubbleLayerDecrementValueByMatch;

    // The board's pace.
    public int gemHintDelayTime;
    public float gemFallAcceleration;
    public float gemFallMaxSpeed;
    public float gemFallMaxDiagonalSpeed;

    // Scores.
    public int clewHitScoreCoef;
    public int lineHitScoreCoef;
    public int bombHitScoreCoef;
    public int colorBombHitScoreCoef;
    public int shellHitScore;
    public int blockHitScore;
    public int fetterHitScore;
    public int runeGoalScore;
    public int quicksandHitScore;
    public int movableGarbageHitScore;
    public int antilineGarbageHitScore;

    // The play-out after a win.
    public int countOfGenerateGemsAfterWin;
    public int convertingTurnsToLineGemCoef;
    public int convertingTimeToLineGemCoef;
    public int convertingTurnsToScore;
    public int convertingTimeToScore;

    // The smart-boost offer.
    public int minLevelToShowSmartBoost;
    public List<string> smartBoostShowCounter = [];
    public List<string> smartBoostShowRange = [];

    // The first dot and the first zone order that are not released yet.
    public int level_design;
    public int zone_in_design;

    // By how much a continue offer gets dearer each time it is bought in one level.
    public int timeRestrictionFailedBoostPriceDelta;
    public int turnRestrictionFailedBoostPriceDelta;
    public int bombTimerReloadBoostPriceDelta;
    public int catbombBoostPriceDelta;
    public int gloveBoostPriceDelta;

    // Coins given away.
    public int moneyForFirstLogin;
    public int feedbackPrizeCount;
    public int window_return_friend_reward_count;
    public bool daily_bonus_invite_enabled;
    public int daily_bonus_invite_reward;

    // Friends and signing in.
    public bool isOnVirality;
    public int viralityLifetime;
    public int sendRequestLimit;
    public int viralitySendMaxCount;
    public bool viralityLevelWonBest;
    public bool showAuth;
    public bool authTriggerEnabled;
    public int authTriggerLevel;
    public int registerDateForFreebie;
    public bool bulbEnabled;
    public bool bongTriggerEnabled;
    public int bongTriggerLevel;

    // The application.
    public bool rateTriggerEnabled;
    public int rateTriggerLevel;
    public int showRateApp;
    public bool technicalWorks;
    public bool logAvailable;

    // Advertising.
    public bool doNotShowVideo;
    public int LevelStartADS;
    public int ads_interstitial_level;
    public bool hyperadxLose;
    public int hyperadxCooldown;
    public int addTurns;
    public int addTimes;
    public int freeBows;
    public int deltaWatch;
    public int advShowDeltaTimeForLifes;
    public int decrementTime;

    // Offers.
    public int deltaShowSpecialOffer;
    public int deltaHideSpecialOffer;
    public int deltaHideAfterCancelSpecialOffer;
    public bool supersaleIsOn;
    public int supersaleRewardValue;
    public string supersaleAndroidBundleId = "";
    public bool orvanneOfferShow;
    public int orvanneOfferDropCount;

    // Part of the stored record, but read by nothing.
    public int lifeAutoIncrementPeriod;
    public bool secondaryGoalPanelEnabled;
    public int secondary_goal_panel_limit;
    public bool free_moves_enabled;
    public int windowReturnFriendRewardCount;
    public string appUpdateReward = "";
    public bool showNotificationPopup;
    public bool viralityLevelWon;
    public bool viralityLevelWonOutran;
    public bool zododudedarOnAwake;
    public bool logKibanaAvailable;
    public string integrationIDs = "";
    public string supersaleIosUrlScheme = "";
    public string supersaleIosAppId = "";
    public bool orvanneOfferShowIos;
    public string IosOrvanneLink = "";
    public int promoBuyCooldown;
    public int promoSkipCooldown;
    public bool promoShow;
    public bool hyperadxWin;
    public int appodealNonskippableVideoShowLimit;
    public List<string> appodealAds = [];
    public string fb_and_reward_placement = "";
    public string fb_and_interstitial_placement = "";

    /// <summary>Null until the game data has loaded. Newer data replaces it, so it should not be kept.</summary>
    public static Controls instance { get; private set; } = null!;

    public void Init() => instance = this;

    public bool GenerateMovableGarbageGenerationDecision() => Dice.Value < movableGarbageGenerationProbability;

    public bool GenerateAntilineGarbageGenerationDecision() => Dice.Value < antilineGarbageGenerationProbability;

    public bool GenerateExtraTimeGenerationDecision() => Dice.Value < extraTimeGenerationProbability;

    public bool GenerateFishGenerationDecision() => Dice.Value < fishGenerationProbability;

    /// <summary>Pairs each counter with the range, written as "min-max", at the same position.</summary>
    public List<SmartBoostRange> GetSmartBoostShowRange(
        List<string> smartBoostCounters,
        List<string> smartBoostRange
    ) =>
        [
            .. smartBoostCounters.Select(
                (counter, i) => new SmartBoostRange(int.Parse(counter), ParseRange(smartBoostRange[i]))
            ),
        ];

    static Range<int> ParseRange(string text)
    {
        var ends = text.Split('-');
        return new(int.Parse(ends[0]), int.Parse(ends[1]));
    }

    /// <summary>A range that includes both its ends.</summary>
    public sealed record Range<T>(T Minimum, T Maximum)
        where T : IComparable<T>
    {
        public bool ContainsValue(T value) => Minimum.CompareTo(value) <= 0 && value.CompareTo(Maximum) <= 0;

        public bool IsValid() => Minimum.CompareTo(Maximum) <= 0;

        public bool IsInsideRange(Range<T> other) => other.ContainsRange(this);

        public bool ContainsRange(Range<T> other) =>
            other.IsValid() && ContainsValue(other.Minimum) && ContainsValue(other.Maximum);

        public override string ToString() => $"[{Minimum} - {Maximum}]";
    }

    /// <summary>How many more smart-boost offers a board may make while its progress lies in a range.</summary>
    public sealed class SmartBoostRange(int counter, Range<int> range)
    {
        public int _counter = counter;
        public readonly Range<int> _range = range;
    }
}
