namespace Zandrel.Game;

/// <summary>The rules and rewards of the kitten chase.</summary>
public sealed class CatchMeLibItem : BaseLibItem
{
    /// <summary>The seconds that a chase lasts.</summary>
    public int duration;

    /// <summary>How many levels the kitten's path covers.</summary>
    public int level_count;
    public int virality_id;

    /// <summary>Chases begin once the player is past this dot.</summary>
    public int level_min;

    /// <summary>The seconds of rest between two chases.</summary>
    public int cooldown;
    public Drops defaultDrops = new();
    public TargetedDrops drops = new();
}
