namespace Zandrel.Game;

/// <summary>Looks into a stored profile without loading it.</summary>
static class ProfileDocument
{
    /// <summary>The document, or null when the text is not a profile or has lost part of the player's progress.</summary>
    public static JsonObject? Parse(string text) =>
        Json.Parse(text) is JsonObject document
        && IsCountTable(document["boosts"])
        && IsCountTable(document["money"])
        && document.At("life.count").IsInt()
        && document.At("levelStatistics.lastData") is JsonObject
        && document["tutorial"] is JsonValue
            ? document
            : null;

    /// <summary>Whether this is an object that holds nothing but whole numbers.</summary>
    public static bool IsCountTable(JsonNode? node) =>
        node is JsonObject table && table.All(entry => entry.Value.IsInt());

    public static int Coins(JsonObject document) => document["money"].Member(CurrencyLibrary.Coins).AsInt();

    /// <summary>The level results, in the order in which they were first won.</summary>
    public static List<CompletedLevelStatisticsStruct> Results(JsonObject document) =>
        [
            .. document
                .At("levelStatistics.lastData")
                .Members()
                .Select(entry => CompletedLevelStatisticsStruct.FromSave(entry.Value)),
        ];
}
