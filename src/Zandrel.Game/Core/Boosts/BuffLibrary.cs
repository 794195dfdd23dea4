/*
 * Catalogs the buffs and names some of their ids; Init indexes the rows, then takes the one-hour
 * infinite-life id from them.
 */
namespace Zandrel.Game;

public sealed class BuffLibrary : Catalog<BuffLibrary, BuffLibItem>
{
    public const int ID_MAX_LIFE = 1;
    public const int ID_TIME_ALL_LEVEL = 2;
    public const int ID_MOVES_ALL_LEVEL = 3;
    public const int ID_INFINITY_LIFE_DAY = 6;
    public const int ID_INFINITY_LIFE_3DAY = 7;
    public const int ID_INFINITY_LIFE_WEEKLY = 8;
    public const int ID_INFINITY_LIFE_THREE_HOURS = 12;

    /// <summary>Unlike the other ids, this one follows the data.</summary>
    public static int ID_INFINITY_LIFE_ONE_HOUR { get; private set; } = 11;

    public override void Init()
    {
        base.Init();
        SetInfiniteLivesOneHourId();
    }

    void SetInfiniteLivesOneHourId()
    {
        // Of several flagged buffs the last in order wins; with none, the id keeps its former
        // value, at first 11.
        if (items.FindLast(buff => buff.isInfinityLifeOneHour) is { } oneHour)
            ID_INFINITY_LIFE_ONE_HOUR = oneHour.id;
    }
}
