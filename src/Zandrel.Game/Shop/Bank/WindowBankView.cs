namespace Zandrel.Game;

/// <summary>One orientation of the bank.</summary>
public sealed class WindowBankView : Component
{
    public required Button closeBtn;
    public required KitButton freeBtn;

    /// <summary>The free video's part, shown only to a player who may watch one here.</summary>
    public required Node freePanel;
    public required Grid itemsGrid;

    /// <summary>The free button's caption: the invitation to watch, or the time until the next video.</summary>
    public required Label label;
    public required Label freeMoney;

    /// <summary>Where the grid stands with the free video's part beside it, and without it.</summary>
    public Vector3 gridBesideFree;
    public Vector3 gridAlone;

    public readonly List<WindowBankItemController> rows = [];

    public void ShowFreeVideo(bool isShown)
    {
        freePanel.SetActive(isShown);
        itemsGrid.Node.Position = isShown ? gridBesideFree : gridAlone;
    }

    /// <summary>Adds the row of one pack to the grid.</summary>
    public WindowBankItemController AddItem(WindowBankItem item)
    {
        var row = PrefabHelper
            .InstantiatePrefab(WindowBankTemplate.ItemPath, itemsGrid.Node)
            .Get<WindowBankItemController>()!;
        row.Initialize(item);
        rows.Add(row);
        return row;
    }
}
