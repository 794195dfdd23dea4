namespace Zandrel.Game;

/// <summary>The special gems of one kind and colour.</summary>
public sealed class ColorComboConditionItem(
    ColorComboStruct comboStruct,
    int totalCount,
    ColorComboLevelCondition condition
) : BaseConditionItem
{
    readonly int _totalCount = totalCount;
    readonly ColorComboLevelCondition _condition = condition;

    /// <summary>One of the keys of the goal's counts, which the level's counts share.</summary>
    readonly ColorComboStruct _comboStruct = comboStruct;

    /// <summary>The goal that lists this kind and colour.</summary>
    public ColorComboLevelCondition Condition => _condition;

    protected override string Icon => iconName(_comboStruct);

    protected override int Total => _totalCount;

    protected override int CollectedCount => _totalCount - level.getColorComboCountToCollect(_comboStruct);

    public static string iconName(ColorComboStruct comboStruct)
    {
        var kind = comboStruct.ComboType switch
        {
            ComboTypes.FigureOfFive => "bombgem_",
            ComboTypes.LineOfFourVer => "polosatik_",
            ComboTypes.LineOfFourHor => "polosatik_hor_",
            ComboTypes.LineOfFive => "token_",
            _ => "",
        };
        return $"{kind}0{(comboStruct.Color == 10 ? 9 : comboStruct.Color)}_50x50";
    }

    public override void Clear() => level.onComboCountChange -= Update;

    protected override void Subscribe() => level.onComboCountChange += Update;
}
