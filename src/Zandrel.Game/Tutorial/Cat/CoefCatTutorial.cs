namespace Zandrel.Game;

/// <summary>One place of the tutor cat, in cells: index 0 for a lying screen, 1 for an upright one.</summary>
public sealed class CoefCatTutorial(float x, float y, float x2, float y2)
{
    public readonly float[] CoefX = [x, x2];
    public readonly float[] CoefY = [y, y2];
}
