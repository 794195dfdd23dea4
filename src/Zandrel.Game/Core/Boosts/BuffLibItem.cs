namespace Zandrel.Game;

/// <summary>A lasting advantage, for a time or for good.</summary>
public sealed class BuffLibItem : BaseLibItem
{
    const int HourSeconds = 3600;

    public string description = "";
    public Bonus bonus = new();
    public int maxCount;

    /// <summary>How long it lasts, in seconds.</summary>
    public int time;
    public Price mobilePrice = new();

    public bool isMaxLife => id == BuffLibrary.ID_MAX_LIFE;
    public bool isTimeAllLevel => id == BuffLibrary.ID_TIME_ALL_LEVEL;
    public bool isMovesAllLevel => id == BuffLibrary.ID_MOVES_ALL_LEVEL;
    public bool isInfinityLifeDay => id == BuffLibrary.ID_INFINITY_LIFE_DAY;
    public bool isInfinityLife3Day => id == BuffLibrary.ID_INFINITY_LIFE_3DAY;
    public bool isInfinityLifeWeekly => id == BuffLibrary.ID_INFINITY_LIFE_WEEKLY;
    public bool isInfinityLifeThreeHours => id == BuffLibrary.ID_INFINITY_LIFE_THREE_HOURS;

    /// <summary>The data may give this buff either of two ids.</summary>
    public bool isInfinityLifeOneHour => bonus.isInfiniteLives && time == HourSeconds && id is 9 or 11;
}

/// <summary>What a buff does. Extra time and moves are stored only.</summary>
public sealed class Bonus
{
    public int bonusTime;
    public int bonusMoves;
    public int maxLiving;
    public bool isInfiniteLives;
}
