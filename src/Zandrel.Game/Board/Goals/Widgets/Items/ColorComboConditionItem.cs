namespace Zandrel.Game;

/// <summary>The special gems of one kind and colour.</summary>
public sealed class ColorComboConditionItem(ColorComboStruct comboStruct, int totalCount) : BaseConditionItem
{
    protected override string Icon => iconName(comboStruct);

    protected override int Total => totalCount;

    protected override int CollectedCount => totalCount - level.getColorComboCountToCollect(comboStruct);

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
