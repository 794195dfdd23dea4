/*
 * Converts between sequences and JSON arrays, running each item through a conversion in order.
 */
namespace Zandrel.Sandbox;

static class JsonLists
{
    public static JsonArray ToJsonArray<T>(this IEnumerable<T> items, Func<T, JsonNode> toJson) =>
        [.. items.Select(toJson)];

    public static List<string> Texts(this JsonNode? array) => [.. array.Items().Select(item => item.AsText())];
}
