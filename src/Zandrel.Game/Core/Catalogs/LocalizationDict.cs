/*
 * Defines a text dictionary whose GetValue gives null for an absent key.
 */
namespace Zandrel.Game;

// TODO: the stored dictionary.
public static class LocalizationDict
{
    public sealed class StringStringDict : Dictionary<string, string>
    {
        public string? GetValue(string key) => this.GetValueOrDefault(key);
    }
}
