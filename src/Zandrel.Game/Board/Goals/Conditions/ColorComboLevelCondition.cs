namespace Zandrel.Game;

/// <summary>Make special gems of given kinds and colours.</summary>
public sealed class ColorComboLevelCondition : BaseLevelCondition
{
    const char KeySeparator = '#';

    /// <summary>The stored form: "comboType#colour" to count.</summary>
    public readonly LocalizationDict.StringStringDict dict = new();

    public ColorComboLevelCondition(JsonNode source)
        : base(source)
    {
        foreach (var wanted in source.Member("comboColor").Items())
            dict.Set($"{Amount(wanted, "type")}{KeySeparator}{Amount(wanted, "id")}", $"{Amount(wanted, "count")}");
    }

    Dictionary<ColorComboStruct, int> _comboCount = [];

    /// <summary>Whether <see cref="comboCount"/> has been built from <see cref="dict"/>.</summary>
    bool loaded;

    /// <summary>Built on first use, so that its keys are the ones that every later caller shares.</summary>
    public Dictionary<ColorComboStruct, int> comboCount
    {
        get
        {
            if (!loaded)
                trySetCurrentDictionary();
            return _comboCount;
        }
    }

    public override string localeName => "colorCombo";
    public override string SpriteName => "ico_condition_line_of_five";

    /// <summary>Rebuilds <see cref="comboCount"/> with new keys; those handed out before no longer match.</summary>
    public void trySetCurrentDictionary()
    {
        loaded = true;
        _comboCount = dict.GetDict().ToDictionary(entry => ParseKey(entry.Key), entry => CountOf(entry.Value));
    }

    static int CountOf(string text) => int.TryParse(text, out var count) ? count : 0;

    /// <summary>How many of that kind and colour are wanted, or -1 when the goal does not list it.</summary>
    public int getCount(int comboType, int color) =>
        comboCount
            .Where(entry => entry.Key.ComboType == comboType && entry.Key.Color == color)
            .Select(entry => entry.Value)
            .FirstOrDefault(-1);

    public override int GetTotalCount() => Math.Max(value, 0) + comboCount.Values.Sum();

    static ColorComboStruct ParseKey(string key)
    {
        var parts = key.Split(KeySeparator);
        return new(int.Parse(parts[0]), int.Parse(parts[1]));
    }
}
