namespace Zandrel.Game;

/// <summary>One mediator entry of the server's ad configuration, with the coin rewards it may pay.</summary>
public sealed record AdvContainer(AdvMediator mediator, AdvDropListItem[] drops_list)
{
    /// <summary>Reads an entry; a key that is missing leaves its field empty.</summary>
    /// <exception cref="FormatException">The value is not an entry.</exception>
    public static AdvContainer Read(JsonNode? json)
    {
        if (json is not JsonObject entry)
            throw new FormatException("An ad entry is not an object");
        return new(
            AdvMediator.Read(entry[nameof(mediator)]),
            [.. Array(entry[nameof(drops_list)]).Select(AdvDropListItem.Read)]
        );
    }

    static IEnumerable<JsonNode?> Array(JsonNode? json) =>
        json switch
        {
            null => [],
            JsonArray array => array,
            _ => throw new FormatException("An ad entry's drop list is not a list"),
        };
}

/// <param name="id">A whole number in a text; anything else counts as 0.</param>
public sealed record AdvMediator(string id, string weight)
{
    public int Id => int.TryParse(id, out var number) ? number : 0;

    public int Weight => int.TryParse(weight, out var number) ? number : 0;

    public static AdvMediator Read(JsonNode? json) =>
        json is null or JsonObject
            ? new(json.Member("id").AsText(), json.Member("weight").AsText())
            : throw new FormatException("An ad entry's mediator is not an object");
}

public sealed record AdvDropListItem(int weight, AdvReward? drops) : IChoosable
{
    public int Weight => weight;

    public static AdvDropListItem Read(JsonNode? json) =>
        json is JsonObject item
            ? new(
                item[nameof(weight)].AsInt(),
                item[nameof(drops)] is JsonObject reward ? AdvReward.Read(reward) : null
            )
            : throw new FormatException("An ad reward is not an object");
}

/// <summary>The currencies of one reward; only <see cref="currency2"/>, the coins, is paid.</summary>
public sealed record AdvReward(int currency1, int currency2, int currency3)
{
    public static AdvReward Read(JsonNode json) =>
        new(json.Member("currency1").AsInt(), json.Member("currency2").AsInt(), json.Member("currency3").AsInt());
}

/// <summary>The mediator ids that the server knows.</summary>
public static class AdvMediators
{
    /// <summary>The entry whose drop list pays the level-fail interstitial.</summary>
    public const int REWARD_DROPS_ID = 3;
}
