/*
 * Fixes the ordered pair list to string keys and whole amounts; a repeated key replaces its
 * amount, never adds to it.
 */
namespace Zandrel.Game;

/// <summary>A price's amounts by currency name.</summary>
public static class PriceDict
{
    public sealed class StringIntPair(string key, int value) : SerializeKeyAndValue<string, int>(key, value);

    public sealed class StringIntDict : SerializeDictionary<string, int, StringIntPair>
    {
        public void Set(string key, int value) => Set(new StringIntPair(key, value));
    }
}
