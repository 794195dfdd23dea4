namespace Zandrel.Game;

/// <summary>
/// A chest on a cell. Each hit steps it down a stage (the chains fade, then the lock drops); the last hit opens it
/// and throws its treasures out towards the chest goal.
/// </summary>
public sealed class ChestViewController : Component
{
    /// <summary>The built-in path of the treasure; its "с" is the Cyrillic letter, as the resource is named.</summary>
    public const string TreasurePath = "specialTiles/сhest_treasure";

    public const string GoalWidgetName = "ico_condition_chest";

    /// <summary>A clip that never stops must not keep the board waiting for the chest.</summary>
    const float MostAnimationSeconds = 3;

    const float TreasureLeastReach = 1;
    const float TreasureMostReach = 2.5f;

    public bool playanim;
    public Node? chainsGO;
    public Node? lockGO;
    public Node? earGO;
    public Node? boomGO;
    public int treasureCount = 1;
    public Template? treasurePrefab;
    public SpriteAnimator? spr2dAnimator;
    public CellData? cellData;

    /// <summary>The element id of the last stage; a chest element's stage is its id less this.</summary>
    public int ID = 26;

    public int stateNum;
    public int stateIndex;
    public bool bInited;

    protected override void OnFirstFrame() => treasurePrefab = Template.Find(TreasurePath);

    protected override void OnFrame()
    {
        if (!playanim)
            return;
        playanim = false;
        DropLock();
    }

    public void SetInitialState(int itemId, CellData cellData)
    {
        spr2dAnimator ??= Node.FindBelow<SpriteAnimator>();
        this.cellData = cellData;
        stateNum = itemId - ID;
        SetState(stateNum);
        bInited = true;
    }

    public void SetState(int stateNum)
    {
        stateIndex = stateNum;
        if (stateNum == 1)
            FadeChains();
        else if (stateNum == 0)
            DropLock();
    }

    public void SetNextState() => SetState(stateIndex + 1);

    public void SetPrevState() => SetState(stateIndex - 1);

    /// <summary><paramref name="OnChestOpen"/> comes when the chest has gone, <paramref name="OnTreasuresDestroy"/> with its last treasure.</summary>
    public void Kill(Action? OnChestOpen, Action? OnTreasuresDestroy) =>
        OpenChest(
            () =>
            {
                Node.Destroy();
                OnChestOpen?.Invoke();
            },
            OnTreasuresDestroy
        );

    public void OpenChest(Action? onChestOpen, Action? OnAllTreasuresDestroyed)
    {
        Show(chainsGO, false);
        Show(lockGO, false);
        Show(earGO, false);
        spr2dAnimator?.Play();
        StartTask(WaitAnimDone(spr2dAnimator, () => Burst(onChestOpen)));
        if (PlayPanel.instance is { } board)
            board.level.cells.currentChestCount--;
        ThrowTreasures(OnAllTreasuresDestroyed);
    }

    public void ThrowTreasures(Action? OnAllTreasuresDestroyed)
    {
        if (treasurePrefab is null)
            return;
        var from = Node.WorldPosition;
        var finished = 0;
        if (PlayPanel.instance?.level.treasureCountStack is { Count: > 0 } stack)
            treasureCount = stack.Pop();
        if (treasureCount <= 0)
            return;

        var parent = PlayPanel.instance?.Node;
        for (var i = 0; i < treasureCount; i++)
        {
            var treasure = treasurePrefab.Instantiate(parent);
            treasure.WorldPosition = new(from.X, from.Y, 0);
            treasure.Get<ChestTreasure>().Go(CalcFirstTreasurePoint(), CalcSecondTreasurePoint(), OnTreasureFinished);
        }

        void OnTreasureFinished()
        {
            if (++finished == treasureCount)
                OnAllTreasuresDestroyed?.Invoke();
        }
    }

    /// <summary>A random point beside the chest and below it, but never past the board's sides or its bottom.</summary>
    public Vector3 CalcFirstTreasurePoint()
    {
        if (PlayPanel.instance is not { } board || cellData is null)
            return Node.WorldPosition;
        var chest = board.GetCellViewGlobalPosition(cellData);
        var width = (float)PlayPanel.CELL_WIDTH;
        var dx = Dice.Range(TreasureLeastReach * width, TreasureMostReach * width);
        var dy = Dice.Range(TreasureLeastReach * width, TreasureMostReach * width);
        var sign = Dice.Range(0, 2) == 1 ? 1 : -1;
        var x = Math.Clamp(
            chest.X + sign * dx,
            board.GetPlayPanelGlobalTopLeftCorner().X,
            board.GetPlayPanelGlobalTopRightCorner().X
        );
        var y = Math.Max(chest.Y - dy, board.GetPlayPanelGlobalBottomCenter().Y);
        return new(x, y, 0);
    }

    /// <summary>The chest goal's icon, seen from the board's world; the origin when the HUD shows no chest goal.</summary>
    public static Vector3 CalcSecondTreasurePoint() =>
        Stage.FindNode(GoalWidgetName) is { } widget
            ? GantryHelper.GANTRYToSpr2dWorldPoint(widget.WorldPosition)
            : Vector3.Zero;

    public IEnumerator<Wait> WaitAnimDone(SpriteAnimator? animator, Action? callback)
    {
        var waited = 0f;
        while (animator.IsAlive() && animator.IsPlaying && waited < MostAnimationSeconds)
        {
            yield return Wait.Frame;
            waited += Time.Delta;
        }
        callback?.Invoke();
    }

    void Burst(Action? onChestOpen)
    {
        if (boomGO is null)
        {
            onChestOpen?.Invoke();
            return;
        }
        boomGO.SetActive(true);
        if (boomGO.Find<SpriteAnimator>() is not { } burst)
        {
            onChestOpen?.Invoke();
            return;
        }
        burst.Play();
        StartTask(WaitAnimDone(burst, onChestOpen));
    }

    void FadeChains()
    {
        Show(chainsGO, bInited);
        Show(lockGO, true);
        Show(earGO, true);
        if (bInited)
            chainsGO?.Find<spr2dQBColorTweener>()?.Play(forward: true);
    }

    void DropLock()
    {
        Show(chainsGO, false);
        Show(lockGO, bInited);
        Show(earGO, bInited);
        if (!bInited)
            return;
        Drop(lockGO);
        Drop(earGO);
    }

    static void Drop(Node? part)
    {
        if (part is null)
            return;
        foreach (var tween in new Tween?[] { part.Find<TweenPosition>(), part.Find<TweenRotation>() })
        {
            if (tween is null)
                continue;
            tween.ResetToBeginning();
            tween.PlayForward();
        }
        part.Find<spr2dQBColorTweener>()?.Play(forward: true);
    }

    static void Show(Node? part, bool shown) => part?.SetActive(shown);
}
