namespace Zandrel.Game;

/// <summary>
/// Shows a reward as a block of icons, two to a row: boosts by their own pictures, coins, lives and buffs by fixed
/// ones. It is filled once; at most the first four drops are shown, and extra coins join the first coins shown.
/// </summary>
public sealed class BoostGridController : Component
{
    const int IconsPerRow = 2;
    const int MostShown = 4;

    public required Template _gridItemPrefab;
    public required Template _gridMoneyItemPrefab;
    public required Template _gridLifeItemPrefab;

    /// <summary>Every grid of the widget, its own first: entry 1 is the first row of icons, 2 the next, and so on.</summary>
    public Grid[]? _grid;
    public readonly List<BoostIconController> _icons = [];

    public void Initialize(IReadOnlyList<BaseDropItem?>? drops, int moneyCount)
    {
        SetGrid();
        if (_icons.Count == 0)
            PlaceIcons(drops ?? [], moneyCount);

        // A row left empty takes no room, so that a single row of icons stands in the middle and not at the top.
        foreach (var row in _grid![1..])
            row.Node.SetActive(row.Node.Children.Count > 0);
        _grid[0].Reposition();
        if (_grid.Length > 1)
            _grid[1].Reposition();
    }

    public void SetGrid() => _grid ??= [.. Node.FindAllBelow<Grid>(includeInactive: true)];

    public BoostIconController CreateIconWithSprite(Grid grid, string spriteName, int count) =>
        AddIcon(grid, _gridItemPrefab, spriteName, count, spriteName);

    public BoostIconController CreateIconWithCount(Grid grid, Template gridItem, int count) =>
        AddIcon(grid, gridItem, count.ToString(), count, spriteName: null);

    void PlaceIcons(IReadOnlyList<BaseDropItem?> drops, int moneyCount)
    {
        for (var position = 0; position < Math.Min(drops.Count, MostShown); position++)
        {
            if (drops[position] is not { } drop || RowFor(position) is not { } row)
                continue;
            switch (drop)
            {
                case MoneyDropItem money:
                    CreateIconWithCount(row, _gridMoneyItemPrefab, money.count + moneyCount);
                    moneyCount = 0;
                    break;
                case LifeDropItem lives:
                    CreateIconWithCount(row, _gridLifeItemPrefab, lives.count);
                    break;
                case BoostDropItem boost:
                    var sprite = BoostLibrary.instance.GetItem(boost.libItem)?.GetSpriteName() ?? "";
                    CreateIconWithSprite(row, sprite, boost.count);
                    break;
                case BuffDropItem buff:
                    CreateIconWithCount(row, _gridMoneyItemPrefab, buff.count);
                    break;
            }
        }
        if (moneyCount != 0 && RowFor(drops.Count) is { } last)
            CreateIconWithCount(last, _gridMoneyItemPrefab, moneyCount);
    }

    /// <summary>The row for an icon's position in the list; none when the widget has fewer rows.</summary>
    Grid? RowFor(int position)
    {
        var index = position / IconsPerRow + 1;
        return index < _grid!.Length ? _grid[index] : null;
    }

    BoostIconController AddIcon(Grid grid, Template template, string nameSuffix, int count, string? spriteName)
    {
        var icon = PrefabHelper.InstantiatePrefab(template, grid.Node);
        icon.Name = _gridItemPrefab.Name + " " + nameSuffix;
        var controller = icon.Get<BoostIconController>();
        controller.Initialize(count, spriteName);
        _icons.Add(controller);
        return controller;
    }
}
