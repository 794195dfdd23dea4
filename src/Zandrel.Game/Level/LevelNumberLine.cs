namespace Zandrel.Game;

/// <summary>The word and the level's number in big digits, set as one line centred on its place.</summary>
static class LevelNumberLine
{
    const float DigitsScale = 0.5f;

    /// <summary>
    /// The digit sprites keep room round their outlines, so this little between the word and them reads as one plain
    /// space of the heading's size, as in "Level 14" on the HUD.
    /// </summary>
    const float Gap = 4;

    public static BitmapNumber AddLevelNumberLine(this Node body, string key, float y)
    {
        var line = body.AddRow(spacing: Gap).At(0, y);
        line.Name = "Level";
        line.AddLabel(key, TextStyle.Heading);
        var digits = line.AddChild("Number");
        digits.Scale = new(DigitsScale);
        return digits.Add(new BitmapNumber { container = digits.AddChild("Digits") });
    }
}
