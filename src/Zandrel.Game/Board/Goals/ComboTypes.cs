namespace Zandrel.Game;

/// <summary>The codes of the matches that leave a special gem, as combo goals name them.</summary>
public static class ComboTypes
{
    public const int FigureOfFive = 0;
    public const int LineOfFourVer = 1;
    public const int LineOfFourHor = 2;
    public const int LineOfFive = 3;

    public static readonly IReadOnlyList<int> All = [FigureOfFive, LineOfFourVer, LineOfFourHor, LineOfFive];
}
