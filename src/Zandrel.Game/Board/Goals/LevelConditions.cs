namespace Zandrel.Game;

// TODO: the goals of a level.
public sealed class LevelConditions(JsonNode? source)
{
    public List<BaseLevelCondition> allConditions { get; } =
    [
        .. source
            .Member("condition_list")
            .Items()
            .Select(goal => new BaseLevelCondition { type = goal.Member("type").AsInt() }),
    ];
}
