namespace Zandrel.Game;

/// <summary>A level's limit: a number of moves, or else of seconds.</summary>
public sealed class LevelRestriction(JsonNode? source)
{
    public const string TYPE_TURN = "on_count_action";

    public string type = source.Member("type").AsText();
    public int value = source.Member("value").AsInt();

    public bool isTurnType => type == TYPE_TURN;
}
