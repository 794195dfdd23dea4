namespace Zandrel.Game;

public sealed class DailyBonusLibrary : Catalog<DailyBonusLibrary, DailyBonusLibItem>
{
    public DailyBonusLibItem? GetItemByDay(int day) => items.Find(gift => gift.day == day);
}

/// <summary>The gift of one day, 1 to 5, of the daily ladder.</summary>
public sealed class DailyBonusLibItem : BaseLibItem
{
    public string description = "";
    public int day;
    public Drops drops = new();
}
