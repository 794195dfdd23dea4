/*
 * Lays out the node tree that BoostGridController works on: a column with a vertical grid, row
 * nodes with a grid each, and three icon templates. No icons exist until the controller's
 * Initialize makes them.
 */
namespace Zandrel.Game;

/// <summary>Builds the reward icon grid into a window: a column of rows that hold two icons each.</summary>
public static class BoostGridTemplate
{
    const float IconSize = 96;
    const float CellWidth = 136;
    const float CellHeight = 136;
    /// <summary>
    /// Two rows of two icons match the controller's limit of four; with one row, RowFor would give
    /// null for positions 2 and 3 and those drops would not be shown.
    /// </summary>
    const int Rows = 2;

    /// <summary>A grid of <see cref="Rows"/> rows, centred on the parent, for up to four icons.</summary>
    public static BoostGridController AddBoostGrid(this Node parent)
    {
        var column = parent.AddChild("BoostGrid");
        column.Add(
            new Grid
            {
                CellSize = new(0, CellHeight),
                Axis = Axis.Vertical,
                Pivot = Pivot.Center,
            }
        );
        for (var row = 0; row < Rows; row++)
            column
                .AddChild("Row")
                .Add(
                    new Grid
                    {
                        CellSize = new(CellWidth, CellHeight),
                        Pivot = Pivot.Center,
                        IsAutomatic = true,
                    }
                );
        // Sits on the column's own node, because the controller searches for grids from there and
        // takes the first as the column.
        return column.Add(
            new BoostGridController
            {
                _gridItemPrefab = new("BoostIcon", () => BuildIcon("")),
                _gridMoneyItemPrefab = new("MoneyIcon", () => BuildIcon("ico_currency_104x104")),
                _gridLifeItemPrefab = new("LifeIcon", () => BuildIcon("ico_life_82x82")),
            }
        );
    }

    /// <summary>
    /// Money, buff and life icons keep the picture given here, as they are initialized with a null
    /// sprite name; boosts replace theirs.
    /// </summary>
    static Node BuildIcon(string sprite)
    {
        var icon = new Node("Icon");
        icon.AddBox("Room", CellWidth, CellHeight);
        icon.AddGlow(IconSize * 1.2f, Palette.Gold with { A = 0.45f }).At(0, 12);
        var picture = icon.AddIcon(sprite, IconSize).At(0, 12);
        var label = icon.AddText("", TextStyle.Prize with { Size = 32 }, CellWidth).At(0, -48);
        return icon.Add(new BoostIconController { _iconSprite = picture, _label = label }).Node;
    }
}
