/*
 * Checks which icons a reward grid makes from parsed drops and an extra sum of money, and in which
 * rows they stand. Each test loads the catalogs, adds a grid to a bare node and runs a step before
 * it calls Initialize. The results are then read from the grid's own _icons and _grid.
 */
namespace Zandrel.Tests;

public class RewardGridTests
{
    /// <summary>Each icon as "row:label:picture", the rows counted from 1, in the order they were made.</summary>
    static string[] Fill(GameDriver game, string drops, int moneyCount)
    {
        game.LoadCatalogs();
        var grid = new Node("Window").AddBoostGrid();
        game.Step();
        grid.Initialize(new Drops(Json.Parse(drops)).items, moneyCount);
        // A row number is the index in _grid of the Grid on the icon's parent node. Extra money
        // joins a coin drop if there is one, so 100 and 50 give a single +150; beside a lone life,
        // 30 gets its own icon after it.
        return
        [
            .. grid._icons.Select(icon =>
                $"{Array.IndexOf(grid._grid!, icon.Node.Parent!.Get<Grid>())}:{icon._label.Text}:{icon._iconSprite.SpriteName}"
            ),
        ];
    }

    [Theory]
    [InlineData(
        """{"boost": [{"id": 1, "count": 1}, {"id": 6, "count": 2}, {"id": 11, "count": 3}]}""",
        0,
        "1:+1:item_04_256x256 1:+2:item_07_256x256 2:+3:item_10_256x256"
    )]
    [InlineData(
        """{"currency2": 100, "boost": [{"id": 1, "count": 2}]}""",
        50,
        "1:+150:ico_currency_104x104 1:+2:item_04_256x256"
    )]
    [InlineData("""{"living": 1}""", 30, "1:+1:ico_life_82x82 1:+30:ico_currency_104x104")]
    [InlineData("{}", 30, "1:+30:ico_currency_104x104")]
    [InlineData("""{"boost": [{"id": 1, "count": 0}]}""", 0, "1::item_04_256x256")]
    [InlineData(
        """{"currency2": 5, "boost": [{"id": 1, "count": 1}, {"id": 6, "count": 1}], "living": 2, "buff": [{"id": 1, "count": 1}]}""",
        0,
        "1:+5:ico_currency_104x104 1:+1:item_04_256x256 2:+1:item_07_256x256 2:+2:ico_life_82x82"
    )]
    public void ARewardFillsRowsOfTwoWithItsFirstFourDrops(string drops, int moneyCount, string icons) =>
        Assert.Equal(icons, string.Join(' ', LaunchBare(game => Fill(game, drops, moneyCount))));

    /// <summary>A reward of one row stands in the middle of the grid, not at the top with an empty row below it.</summary>
    [Theory]
    [InlineData("""{"living": 1}""", new[] { 0f })]
    [InlineData("""{"currency2": 5, "living": 1, "boost": [{"id": 1, "count": 1}]}""", new[] { 68f, -68f })]
    public void TheRowsInUseAreCentred(string drops, float[] rowHeights) =>
        Assert.Equal(
            rowHeights,
            LaunchBare(game =>
            {
                game.LoadCatalogs();
                var grid = new Node("Window").AddBoostGrid();
                game.Step();
                grid.Initialize(new Drops(Json.Parse(drops)).items, 0);
                // Entry 0 is left out, as rows count from 1, and so are inactive rows. One drop
                // leaves a single row at 0; three drops need two, at 68 and -68, equally far from
                // the middle.
                return grid._grid![1..].Where(row => row.Node.IsActive).Select(row => row.Node.XY.Y).ToArray();
            })
        );

    [Fact]
    public void AFilledGridTakesNoMoreIcons() =>
        Assert.Equal(
            1,
            LaunchBare(static game =>
            {
                game.LoadCatalogs();
                var grid = new Node("Window").AddBoostGrid();
                game.Step();
                grid.Initialize(new Drops(Json.Parse("""{"living": 1}""")).items, 0);
                // If this call took effect, its life and money would bring the count to 3, or to 2
                // if they replaced the first icon.
                grid.Initialize(new Drops(Json.Parse("""{"living": 3}""")).items, 20);
                return grid._icons.Count;
            })
        );
}
