namespace Zandrel.Game;

/// <summary>Make <see cref="comboCount"/> matches of one shape. A level has one such goal for each shape it asks for.</summary>
public sealed class ComboLevelCondition(JsonNode comboSource, JsonNode source)
    : BaseLevelCondition(source, hasCollection: false)
{
    /// <summary>One of <see cref="ComboTypes"/>.</summary>
    public readonly int comboType = comboSource.Member("type").AsInt(fallback: -1);

    public readonly int comboCount = Amount(comboSource, "count");

    public override string localeName => Look.Name;
    public override string SpriteName => Look.Icon;

    (string Name, string Icon) Look =>
        comboType switch
        {
            ComboTypes.FigureOfFive => ("figureOfFive", "ico_condition_figure_of_five"),
            ComboTypes.LineOfFourVer => ("lineOfFourVer", "ico_condition_four_ver"),
            ComboTypes.LineOfFourHor => ("lineOfFourHor", "ico_condition_four_hor"),
            ComboTypes.LineOfFive => ("lineOfFive", "ico_condition_line_of_five"),
            _ => ("", ""),
        };
}
