/*
 * Gives each kind of reward a type of its own, so that BoostGridController can choose an icon by
 * type, with the amount in the shared base.
 */
namespace Zandrel.Game;

/// <summary>One line of a reward.</summary>
public abstract class BaseDropItem
{
    public int count;
}

public sealed class MoneyDropItem : BaseDropItem
{
    public string currency = "";
}

public sealed class BoostDropItem : BaseDropItem
{
    /// <summary>The boost's id.</summary>
    public int libItem;
}

public sealed class LifeDropItem : BaseDropItem;

public sealed class BuffDropItem : BaseDropItem
{
    public int id;
}
