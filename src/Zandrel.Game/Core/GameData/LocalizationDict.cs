/*
 * Fixes the ordered pair list to string keys and texts; setting a key again replaces its text in
 * place.
 */
namespace Zandrel.Game;

/// <summary>Texts by their keys.</summary>
public static class LocalizationDict
{
    public sealed class StringStringPair(string key, string value) : SerializeKeyAndValue<string, string>(key, value);

    public sealed class StringStringDict : SerializeDictionary<string, string, StringStringPair>
    {
        public void Set(string key, string value) => Set(new StringStringPair(key, value));
    }
}
