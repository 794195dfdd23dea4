namespace Zandrel.Game;

// TODO: the limit of a level.
public sealed class LevelRestriction(JsonNode? source)
{
    public int value = source.Member("value").AsInt();
}
