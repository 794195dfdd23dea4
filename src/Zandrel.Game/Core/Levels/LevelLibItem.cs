namespace Zandrel.Game;

/// <summary>One level: its place on the map, its board, goals and limit, and the settings of its mechanics.</summary>
public sealed class LevelLibItem : BaseLibItem
{
    public const string TYPE_USUAL = "usual";
    public const string TYPE_BONUS = "bonus";
    public const string TYPE_SPECIAL = "special";
    public const string TYPE_ADV = "advertising";
    public const string TYPE_REPLACE = "mobile";

    public const int ID_MOVABLE_GARBAGE_GENERATOR = 1;
    public const int ID_ANTILINE_GARBAGE_GENERATOR = 2;
    public const int ID_TIMER_BOMB_GENERATOR = 3;
    public const int ID_WHIRL_GENERATOR = 5;
    public const int ID_TORNADO_GENERATOR = 6;
    public const int ID_SNITCH_GENERATOR = 7;
    public const int ID_BUBBLE_GENERATOR = 8;

    public const string WINNING_ACTION_LINE = "line";
    public const string WINNING_ACTION_CLEW = "clew";

    public string type = "";
    public int globalMapID;

    /// <summary>The number shown on the map.</summary>
    public int dotID;
    public Needs needs = new();

    public LevelRestriction restriction = new(null);
    public LevelConditions conditions = new(new JsonObject());

    /// <summary>The scores for one, two and three stars.</summary>
    public List<int> gradingPoints = [];

    /// <summary>What the moves or seconds that are left turn into after a win.</summary>
    public string winningAction = "";

    // Boost ids offered in the start window, on the bar, and after a loss.
    public List<int> boostBeforeStarts = [];
    public List<int> boostAfterStarts = [];
    public List<int> boostAfterLosing = [];

    public int rowCount;
    public int colCount;
    public LevelCells cells = new(null);
    public List<int> colors = [];
    public List<CustomFillColorStruct> customFillColors = [];
    public bool isFreeGreneration;

    public List<int> specialGeneratorIDs = [];
    public bool isGenerateMovableGarbage;
    public bool generateTimerBombs;
    public int timerBombMaxInterval;
    public int timerBombTurnsCount;
    public int totalSnitches;
    public int aliveSnitches;
    public float probabilitySnitches;
    public int tornadoDelay = 1;
    public int tornadoPeriod = 1;
    public int whirlMaxCount = int.MaxValue;
    public int whirlOnFieldCount = int.MaxValue;
    public float whirlProbability;
    public float bubbleProbability;
    public int bubbleLayerCount = 1;

    // Part of the stored record, but read by nothing.
    public Drops dropsPoints1 = new();
    public Drops dropsPoints2 = new();
    public Drops dropsPoints3 = new();
    public string additionalDescription = "";
    public int rowOffset;
    public int colOffset;
    public int replaceLvlID;

    public bool isUsualType => type == TYPE_USUAL;
    public bool isBonusType => type == TYPE_BONUS;
    public bool isSpecialType => type == TYPE_SPECIAL;
    public bool isAdvType => type == TYPE_ADV;
    public bool isReplaceType => type == TYPE_REPLACE;
    public bool isWinningActionLine => winningAction == WINNING_ACTION_LINE;
    public bool isWinningActionClew => winningAction == WINNING_ACTION_CLEW;

    public int worldID => MapLibrary.instance.GetItem(globalMapID)?.worldID ?? 0;

    public bool HasGeneratorID(int generatorId) => specialGeneratorIDs.Contains(generatorId);

    public BaseLevelCondition? FindCondition(int conditionType) =>
        conditions.allConditions.FirstOrDefault(goal => goal.type == conditionType);

    public int GetCompleteStarsCount(int points)
    {
        var stars = Math.Min(LevelLibrary.GRADING_COUNT, gradingPoints.Count);
        while (stars > 0 && points < gradingPoints[stars - 1])
            stars--;
        return stars;
    }
}
