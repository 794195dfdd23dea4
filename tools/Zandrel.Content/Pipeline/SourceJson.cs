/*
 * Reads hand-written JSON in two passes: a token scan that finds syntax mistakes and repeated keys
 * with their lines, then the parse into nodes. ReadJson and ReadObject run both, while KeyPlaces
 * gives callers the scan's result for reporting mistakes of their own. The scans work on the bytes
 * of the file's normalised text and count line feeds as they go. ToBytes is the way back, from
 * nodes to UTF-8.
 */
using System.Text;
using System.Text.Encodings.Web;
using System.Text.Json;

namespace Zandrel.Content;

/// <summary>JSON as people write it: comments and trailing commas are allowed, and mistakes have a line.</summary>
public static class SourceJson
{
    static readonly JsonReaderOptions Reading = new()
    {
        AllowTrailingCommas = true,
        CommentHandling = JsonCommentHandling.Skip,
    };
    static readonly JsonDocumentOptions Parsing = new()
    {
        AllowTrailingCommas = true,
        CommentHandling = JsonCommentHandling.Skip,
    };
    static readonly JsonSerializerOptions Writing = new() { Encoder = JavaScriptEncoder.UnsafeRelaxedJsonEscaping };

    public static JsonNode ReadJson(this SourceFile file)
    {
        // Called for its checks alone: it turns bad syntax and repeated keys into mistakes with a
        // line before the parser meets them.
        file.KeyPlaces();
        return JsonNode.Parse(file.Text, documentOptions: Parsing)
            ?? throw file.At(1).Mistake("there is only null here");
    }

    public static JsonObject ReadObject(this SourceFile file) =>
        file.ReadJson() as JsonObject ?? throw file.At(1).Mistake("this file must be one { object }");

    /// <summary>Checks the whole file, and tells where the keys of its outermost object stand.</summary>
    public static Dictionary<string, Place> KeyPlaces(this SourceFile file)
    {
        try
        {
            return ScanKeys(file);
        }
        catch (JsonException exception)
        {
            // The exception's message ends with its own position, which is cut off because the
            // place already tells it.
            var reason = exception.Message.Split(" LineNumber:")[0];
            // JsonException counts lines from 0, a Place from 1.
            throw file.At((int)(exception.LineNumber ?? 0) + 1).Mistake(reason);
        }
    }

    /// <summary>
    /// Where each number of a list stands, in every object of the file's "items": by the object's index and the number.
    /// </summary>
    public static Dictionary<(int Item, int Number), Place> PlacesInLists(this SourceFile file, string list)
    {
        var bytes = Encoding.UTF8.GetBytes(file.Text);
        var reader = new Utf8JsonReader(bytes, Reading);
        var places = new Dictionary<(int, int), Place>();
        // The item index starts at -1 so that the first object in the list becomes 0.
        var (line, counted, item, inItems, inList) = (1, 0, -1, false, false);
        while (reader.Read())
        {
            // Adds just the line feeds since the previous token's start, so the whole text is
            // counted once.
            line += bytes.AsSpan(counted..(int)reader.TokenStartIndex).Count((byte)'\n');
            counted = (int)reader.TokenStartIndex;
            // In {"items": [{"list": [7]}]} the key "items" has depth 1, the object 2, the key
            // "list" 3 and the number 4.
            switch (reader.TokenType, reader.CurrentDepth)
            {
                case (JsonTokenType.PropertyName, 1):
                    inItems = reader.ValueTextEquals("items");
                    break;
                case (JsonTokenType.StartObject, 2) when inItems:
                    item++;
                    break;
                case (JsonTokenType.PropertyName, 3):
                    inList = inItems && reader.ValueTextEquals(list);
                    break;
                // A number that repeats within one object keeps its first place, and one that does
                // not fit an int is passed over.
                case (JsonTokenType.Number, 4) when inList && reader.TryGetInt32(out var number):
                    places.TryAdd((item, number), file.At(line));
                    break;
            }
        }
        return places;
    }

    public static byte[] ToBytes(this JsonNode node) => Encoding.UTF8.GetBytes(node.ToJsonString(Writing));

    static Dictionary<string, Place> ScanKeys(SourceFile file)
    {
        var bytes = Encoding.UTF8.GetBytes(file.Text);
        var reader = new Utf8JsonReader(bytes, Reading);
        // Holds one dictionary per object still open, so the same key may occur in different
        // objects but not twice in one.
        var open = new Stack<Dictionary<string, Place>>();
        var lastClosed = new Dictionary<string, Place>();
        var (line, counted) = (1, 0);
        while (reader.Read())
        {
            line += bytes.AsSpan(counted..(int)reader.TokenStartIndex).Count((byte)'\n');
            counted = (int)reader.TokenStartIndex;
            if (reader.TokenType == JsonTokenType.StartObject)
                open.Push([]);
            else if (reader.TokenType == JsonTokenType.EndObject)
                lastClosed = open.Pop();
            else if (
                reader.TokenType == JsonTokenType.PropertyName
                && reader.GetString() is { } key
                && !open.Peek().TryAdd(key, file.At(line))
            )
                throw file.At(line).Mistake($"the key \"{key}\" is already in line {open.Peek()[key].Line}");
        }
        // The outermost object closes last, so its keys are the ones left here.
        return lastClosed;
    }
}
