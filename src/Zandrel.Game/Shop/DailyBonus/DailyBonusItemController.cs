namespace Zandrel.Game;

/// <summary>One day's card of the daily ladder: its gift box, the day, and what the gift holds.</summary>
public sealed class DailyBonusItemController : Component
{
    /// <summary>The highlight of the day whose gift is taken next; the last day's is the wider one.</summary>
    public const string TodaySprite = "daily_03";

    public const string LastTodaySprite = "daily_03_01";
    public const string OtherDaySprite = "daily_01";
    public const int LastDay = 5;

    /// <summary>The face of a day not to be taken now.</summary>
    public static readonly Vector2 OtherDaySize = new(168, 232);

    /// <summary>Today's card stands taller than the rest; on the last day it is narrower, at the end of the ladder.</summary>
    public static readonly Vector2 TodaySize = new(200, 264);

    public static readonly Vector2 LastTodaySize = new(184, 264);

    /// <summary>How much of its colour the gift of a day already taken keeps.</summary>
    const float TakenAlpha = 0.45f;

    const string CoinsIcon = "ico_bank_86x86";

    public required Label title;
    public required Label dayTitle;

    /// <summary>The ribbon that carries <see cref="dayTitle"/> on today's card.</summary>
    public Node? todayRibbon;

    /// <summary>The light and sparks behind today's gift.</summary>
    public Node? todayLight;
    public required UiSprite icon;
    public required UiSprite background;
    public required Label countTitle;
    public int day;

    /// <summary>The tick over a day already taken, and the gift box that fades under it.</summary>
    public required Node takenMark;

    public required UiSprite gift;

    static LocaleManager Texts => LocaleManager.instance;

    /// <summary>Fills the card with the gift of a day, marked as today's when it is the one to take.</summary>
    public void SetAllDataByDay(int day)
    {
        this.day = day;
        var drops = DailyBonusLibrary.instance.GetItemByDay(day)?.drops ?? new();
        title.Text = Texts.GetItem("window-daily-bonus-day") + day;
        icon.SpriteName = IconOf(drops);
        countTitle.Text = "x" + CountOf(drops);
        var isToday = day == UserData.instance.dailyBonusGrade;
        dayTitle.Text = isToday ? Texts.GetItem("window-daily-bonus-today") : "";
        dayTitle.Node.SetActive(isToday);
        todayRibbon?.SetActive(isToday);
        todayLight?.SetActive(isToday);
        title.Node.SetActive(!isToday);
        if (isToday)
            title.Text = "";
        background.SpriteName =
            !isToday ? OtherDaySprite
            : day == LastDay ? LastTodaySprite
            : TodaySprite;
        background.Size =
            !isToday ? OtherDaySize
            : day == LastDay ? LastTodaySize
            : TodaySize;

        var isTaken = day < UserData.instance.dailyBonusGrade && UserData.instance.dailyBonusGrade <= LastDay;
        takenMark.SetActive(isTaken);
        gift.Alpha = isTaken ? TakenAlpha : 1;
    }

    /// <summary>The coins' picture when the gift has coins, else that of its first boost; none for boosts without one.</summary>
    public static string IconOf(Drops drops) =>
        drops.GetCurrency2Count() > 0
            ? CoinsIcon
            : FirstBoost(drops)?.libItem switch
            {
                BoostLibrary.ID_WHIP => "item_04_256x256",
                BoostLibrary.ID_LINE_TRANSFORMER => "item_07_256x256",
                BoostLibrary.ID_GENERATE_COIN => "item_09_256x256",
                BoostLibrary.ID_GENERATE_CLEW => "item_08_256x256",
                BoostLibrary.ID_PRESTART_ADD_TIME_BOOST => "item_03_256x256",
                BoostLibrary.ID_GENERATE_COLOR_BOMB => "item_06_256x256",
                BoostLibrary.ID_PAW => "item_10_256x256",
                _ => "",
            };

    static int CountOf(Drops drops) =>
        drops.GetCurrency2Count() is > 0 and var coins ? coins : FirstBoost(drops)?.count ?? 0;

    static BoostDropItem? FirstBoost(Drops drops) => drops.GetBoostItems() is [var first, ..] ? first : null;
}
