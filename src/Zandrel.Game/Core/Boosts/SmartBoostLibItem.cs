namespace Zandrel.Game;

/// <summary>A rule for suggesting a boost to a player who is stuck.</summary>
public sealed class SmartBoostLibItem : BaseLibItem
{
    public string type = "";

    /// <summary>For an element rule: the cell element that must be on the board.</summary>
    public int element_id;

    /// <summary>True for a goal rule, false for an element rule.</summary>
    public bool condition;

    /// <summary>For a goal rule: the goal's type code.</summary>
    public int condition_id;

    /// <summary>For a goal rule: the share of the goal still open, in percent, at or below which it applies.</summary>
    public int progress;
    public int boost_id;

    /// <summary>The share of the level's moves still left, in percent, at or below which the rule applies.</summary>
    public int progression_to_finish;

    /// <summary>The rule of the highest weight is considered first.</summary>
    public int weight;
    public int targeting_id;
}
