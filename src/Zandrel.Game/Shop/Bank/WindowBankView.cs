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

    /// <summary>
    /// The frame and what stands on its edge. Without the free video's part the frame closes in around the packs by
    /// <see cref="frameShrink"/>, narrower lying and shorter standing, and the ribbon and the close button follow its
    /// edge, so that no empty band is left where the part stood.
    /// </summary>
    public UiSprite? frame;
    public Node? ribbon;
    public Node? closeNode;

    /// <summary>The player's coins on the frame's bottom rim, which rises with it when the frame closes in.</summary>
    public Node? balanceNode;
    public Vector2 frameShrink;
    public float frameWidth;

    Vector2 _frameSize;
    Vector3 _ribbonAt;
    Vector3 _closeAt;
    Vector3 _balanceAt;
    bool _measured;

    public readonly List<WindowBankItemController> rows = [];

    public void ShowFreeVideo(bool isShown)
    {
        freePanel.SetActive(isShown);
        itemsGrid.Node.Position = isShown ? gridBesideFree : gridAlone;
        if (frame is null || ribbon is null || closeNode is null)
            return;
        if (!_measured)
            (_frameSize, _ribbonAt, _closeAt, _balanceAt, _measured) = (
                frame.Size,
                ribbon.Position,
                closeNode.Position,
                balanceNode?.Position ?? Vector3.Zero,
                true
            );
        var shrink = isShown ? Vector2.Zero : frameShrink;
        frame.Size = _frameSize - shrink;
        ribbon.Position = _ribbonAt - new Vector3(0, shrink.Y / 2, 0);
        var closeShift = Kit.CloseButtonX(frameWidth) - Kit.CloseButtonX(frameWidth - shrink.X);
        closeNode.Position = _closeAt - new Vector3(closeShift, shrink.Y / 2, 0);
        if (balanceNode is not null)
            balanceNode.Position = _balanceAt + new Vector3(0, shrink.Y / 2, 0);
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
