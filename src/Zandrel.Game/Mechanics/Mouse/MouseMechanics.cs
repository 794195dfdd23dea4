namespace Zandrel.Game;

/// <summary>
/// A mouse in a row of the board. When a hit empties cells to its right that no refill reaches at once, it claims them
/// and walks in, a cell at a time, while the board waits; at the row's end it takes the cheese and counts for the goal.
/// </summary>
public sealed class MouseMechanics : Component
{
    /// <summary>A mouse level shows the board smaller, so that the cheese beside it fits on the screen.</summary>
    public const float ADDITIONAL_SCENE_SCALE = 0.8f;

    const string MoveLock = "mouse move";

    /// <summary>The mouse stands a little in front of the gems it walks among.</summary>
    const float ViewDepth = -1;

    /// <summary>The right end of the run of cells claimed; the mouse cell itself when there is nothing to walk.</summary>
    public CellData checkingCell = null!;
    public MouseMechanicsCheese cheese = null!;
    public CellData mouseCell = null!;
    public MouseView? mouseView;
    public TweenPosition? animator;

    static PlayPanel Board => PlayPanel.instance!;

    public bool NeedMoveRight => mouseCell.col < checkingCell.col;

    public bool CanMoveRight =>
        checkingCell.rightCell is { gem: null, IsSolid: false, HasDirt: false, isMechanicsBody: false };

    public bool IsCheckingLastCell => IsRowEnd(checkingCell.rightCell);

    public bool IsOnLastCell => IsRowEnd(mouseCell.rightCell);

    public bool IsOnFirstCell => mouseCell.leftCell is null;

    public void Load(CellData cellData)
    {
        mouseCell = cellData;
        cheese = MouseMechanicsCheese.Create(cellData);
        Board.onHitCellComplete += StartCheckCanMoveRight;
        Board.mouseMechanicsList.Add(this);
        checkingCell = mouseCell;
        SetupBodyCell();
        mouseCell.lockCount++;
        if (LevelScene.instance is { } scene)
            scene.OnResizeDone = PostResizeScene;
    }

    protected override void OnFirstFrame()
    {
        mouseView = MouseView.Create();
        animator = mouseView.Node.Get<TweenPosition>();
        InitStartPosition();
        if (mouseCell.gem is { } gem)
            Board.level.gems.RemoveGem(gem);
    }

    protected override void OnFrame() => TryMoveRight();

    public void TryMoveRight()
    {
        if (NeedMoveRight)
            DoStep();
    }

    public void StartCheckCanMoveRight(CellData hittingCell)
    {
        if (hittingCell.row == mouseCell.row)
            CheckCanMoveRight();
    }

    /// <summary>Claims the empty cells ahead; their locks keep the refill out until the mouse has passed.</summary>
    public void CheckCanMoveRight()
    {
        while (checkingCell.rightCell is { enabled: true } next && CanMoveRight)
        {
            checkingCell = next;
            checkingCell.lockCount++;
        }
    }

    public void DoStep()
    {
        if (animator is null || animator.Enabled)
            return;

        Board.needSave = false;
        Board.AddInteractionLock(MoveLock);
        mouseView?.SetRun();

        var next = mouseCell.rightCell!;
        var gem = mouseCell.gem;
        ResetBodyCell();
        mouseCell.gem = null;
        if (gem is not null)
            (next.gem, gem.cell) = (gem, next);
        mouseCell = next;
        SetupBodyCell();
        AnimateMoving(Stop);
    }

    /// <summary>
    /// The end of one step. The lock goes last: its release tests the goals, which must see the cheese already taken,
    /// or takes the next step.
    /// </summary>
    public void Stop()
    {
        if (mouseCell.leftCell is { } left)
        {
            left.lockCount--;
            Board.ProcessCellFillIn(left);
        }

        if (IsOnLastCell)
            BlowMouseGem();
        else
            mouseView?.SetIdle();
        Board.needSave = true;
        Board.RemoveInteractionLock(MoveLock);
    }

    public void BlowMouseGem()
    {
        Enabled = false;
        cheese.Remove();
        Board.level.IncreaseMousesCollectedCount();
        ResetBodyCell();
        mouseCell.gem = null;
        mouseCell.lockCount--;
        Board.BlowMechanicsBody(mouseCell);
        Board.mouseMechanicsList.Remove(this);
        Board.onHitCellComplete -= StartCheckCanMoveRight;
        mouseView?.Remove();
        DestroyComponent();

        // Lets the board settle when nothing else holds it, so that the freed cell takes part.
        Board.AddInteractionLock();
        Board.RemoveInteractionLock();
    }

    /// <summary>Takes the mouse off the board without a reward, as the board is emptied or rewound.</summary>
    public void Clear()
    {
        if (mouseCell.gem is { } gem)
            Board.level.gems.AddGem(gem);
        mouseCell.mechanics = null;
        mouseCell.isMechanicsBody = mouseCell.isUntouchable = mouseCell.hasFetter = false;
        mouseCell.lockCount--;
        if (mouseView.IsAlive())
            mouseView.Remove();
        cheese.Remove();
        Enabled = false;
        Board.onHitCellComplete -= StartCheckCanMoveRight;
        DestroyComponent();
    }

    public void SetupBodyCell()
    {
        mouseCell.mechanics = this;
        mouseCell.isMechanicsBody = mouseCell.isUntouchable = mouseCell.hasFetter = mouseCell.isMouse = true;
    }

    public void ResetBodyCell()
    {
        mouseCell.mechanics = null;
        mouseCell.isMechanicsBody = mouseCell.isUntouchable = mouseCell.hasFetter = mouseCell.isMouse = false;
    }

    public void AnimateMoving(Action onFinish)
    {
        var tween = animator!;
        var start = tween.Node.Position;
        tween.From = start;
        tween.To = start with { X = mouseCell.col * PlayPanel.CELL_WIDTH };
        tween.ClearOnFinished();
        tween.OnFinished(onFinish);
        tween.Replay();
    }

    /// <summary>
    /// Shows the board smaller once the level has fitted its zoom, and the background still fills the screen. A mouse
    /// that has gone hands the task to one still on its way, whose cheese needs the room; with none left the board
    /// takes its full size again.
    /// </summary>
    public void PostResizeScene(Camera camera, WorldSprite background)
    {
        if (!this.IsAlive())
        {
            var heir = PlayPanel.instance?.mouseMechanicsList.Find(mouse => mouse.IsAlive());
            if (LevelScene.instance is { } scene)
                scene.OnResizeDone = heir is null ? null : heir.PostResizeScene;
            heir?.PostResizeScene(camera, background);
            return;
        }

        this.InvokeAfterWaitFrame(() =>
        {
            camera.Zoom *= ADDITIONAL_SCENE_SCALE;
            background.Node.Scale /= ADDITIONAL_SCENE_SCALE;
        });
    }

    void InitStartPosition()
    {
        var view = mouseView!.Node;
        view.SetParent(CellLayer, keepWorldPlacement: false);
        view.Position = BoardSpace.OriginOf(mouseCell, ViewDepth);
        view.Scale = new(PlayPanel.PlayPanelScale);
    }

    public static Node CellLayer => Board.cellsLayer.Node.Child(MouseTemplates.CellLayerName);

    static bool IsRowEnd(CellData? next) => next is not { enabled: true };
}
