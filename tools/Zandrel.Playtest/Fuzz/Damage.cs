using System.Text;

namespace Zandrel.Playtest;

/// <summary>How an input was damaged: cut short, with bytes changed, or as JSON with values of the wrong kind.</summary>
public enum DamageKind
{
    Truncated,
    Mutated,
    WronglyTyped,
}

/// <summary>Damaged forms of sound input, each drawn from a seed, so that a case replays exactly.</summary>
public static class Damage
{
    const int MostBytesChanged = 8;
    const int MostNodesRetyped = 3;

    /// <summary>Chance that a string which holds JSON of its own is damaged inside rather than replaced.</summary>
    const double InnerJsonShare = 0.5;

    /// <summary>Values of every kind that a reader may not expect where it finds them.</summary>
    static readonly string[] Strangers =
    [
        "null",
        "\"\"",
        "\"x\"",
        "\"12abc\"",
        "true",
        "0",
        "-1",
        "2147483648",
        "-9223372036854775809",
        "1e308",
        "-1e308",
        "0.5",
        "[]",
        "[null]",
        "{}",
        "{\"a\":[[{}]]}",
        "\"\\u0000\"",
        LoneSurrogateMark,
    ];

    /// <summary>
    /// Stands for half of a surrogate pair, which the reader lets through but the writer refuses, until the damaged
    /// text is written out.
    /// </summary>
    const string LoneSurrogateMark = "\"(lone surrogate)\"";

    const string LoneSurrogate = "\"\\ud800\"";

    /// <summary>The three kinds in turn, so that every run of a few cases has some of each.</summary>
    public static DamageKind KindOf(int caseNumber) => (DamageKind)(caseNumber % 3);

    public static byte[] Apply(DamageKind kind, byte[] sound, Random chance) =>
        kind switch
        {
            DamageKind.Truncated => Truncate(sound, chance),
            DamageKind.Mutated => Mutate(sound, chance),
            _ => Json.Parse(Encoding.UTF8.GetString(sound)) is { } tree
                ? Encoding.UTF8.GetBytes(Write(Retype(tree, chance)))
                : Mutate(sound, chance),
        };

    static string Write(JsonNode? tree) =>
        (tree?.ToCompactText() ?? "null").Replace(LoneSurrogateMark, LoneSurrogate, StringComparison.Ordinal);

    public static string Apply(DamageKind kind, string sound, Random chance) =>
        Encoding.UTF8.GetString(Apply(kind, Encoding.UTF8.GetBytes(sound), chance));

    /// <summary>The first part of the input, which may be nothing at all.</summary>
    static byte[] Truncate(byte[] sound, Random chance) => sound[..chance.Next(Math.Max(sound.Length, 1))];

    /// <summary>A few bytes flipped, replaced, dropped or put in.</summary>
    static byte[] Mutate(byte[] sound, Random chance)
    {
        var bytes = new List<byte>(sound);
        for (var change = chance.Next(1, MostBytesChanged + 1); change > 0; change--)
        {
            var at = chance.Next(bytes.Count + 1);
            var action = bytes.Count == 0 ? 0 : chance.Next(4);
            if (action == 0)
                bytes.Insert(at, (byte)chance.Next(256));
            else if (at == bytes.Count)
                bytes.RemoveAt(at - 1);
            else if (action == 1)
                bytes[at] ^= (byte)(1 << chance.Next(8));
            else if (action == 2)
                bytes[at] = (byte)chance.Next(256);
            else
                bytes.RemoveAt(at);
        }
        return [.. bytes];
    }

    /// <summary>
    /// A few values given the wrong kind, members taken away or added, and numbers out of every range. A string that
    /// holds JSON itself, as a profile does inside the preferences, may be damaged inside instead.
    /// </summary>
    static JsonNode? Retype(JsonNode tree, Random chance)
    {
        JsonNode? root = tree;
        for (var change = chance.Next(1, MostNodesRetyped + 1); change > 0; change--)
            root = RetypeOne(root, chance);
        return root;
    }

    static JsonNode? RetypeOne(JsonNode? root, Random chance)
    {
        if (root is null)
            return Stranger(chance);
        List<JsonNode> nodes = [root];
        Gather(root, nodes);
        var target = nodes[chance.Next(nodes.Count)];
        if (
            target is JsonValue value
            && Json.Parse(value.AsText()) is JsonObject or JsonArray
            && chance.NextDouble() < InnerJsonShare
        )
            return Replace(root, target, JsonValue.Create(Write(Retype(Json.Parse(value.AsText())!, chance))));

        if (target is JsonObject members && members.Count > 0 && chance.Next(3) == 0)
        {
            members.Remove(members.ElementAt(chance.Next(members.Count)).Key);
            return root;
        }
        if (target is JsonObject open && chance.Next(4) == 0)
        {
            open["unexpected" + chance.Next(100)] = Stranger(chance);
            return root;
        }
        return Replace(root, target, Stranger(chance));
    }

    static JsonNode? Stranger(Random chance) => JsonNode.Parse(Strangers[chance.Next(Strangers.Length)]);

    static void Gather(JsonNode node, List<JsonNode> nodes)
    {
        IEnumerable<JsonNode?> children = node switch
        {
            JsonObject members => members.Select(member => member.Value),
            JsonArray items => items,
            _ => [],
        };
        // A null has no place that can be found again, so only its parent is damaged.
        foreach (var child in children.OfType<JsonNode>())
        {
            nodes.Add(child);
            Gather(child, nodes);
        }
    }

    static JsonNode? Replace(JsonNode root, JsonNode target, JsonNode? by)
    {
        if (target == root)
            return by;
        switch (target.Parent)
        {
            case JsonObject members:
                members[target.GetPropertyName()] = by;
                break;
            case JsonArray items:
                items[target.GetElementIndex()] = by;
                break;
        }
        return root;
    }
}
