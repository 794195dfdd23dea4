namespace Zandrel.Game;

/// <summary>
/// The dirt on one cell: its soil, the clods of its layers above the first, and a rim on each side that touches no
/// other dirt, so that neighbouring patches read as one.
/// </summary>
public sealed class DirtViewController : Component
{
    /// <summary>The dirt element of one layer; each further layer is the next id.</summary>
    const int FirstLayerId = 32;

    /// <summary>The neighbour directions of the sides, in the order the rim is worked out: top, right, bottom, left.</summary>
    static readonly int[] SideDirections = [0, 2, 4, 6];

    public required Node backgroundGO;
    public required Node borderGO;

    /// <summary>Its clips are named "1", "2" …: clip n knocks a layer off and comes to rest on state n − 1.</summary>
    public required SpriteAnimator viewSpriteAnimator;

    /// <summary>The rim pieces, in the cell's neighbour order from the top round to the top-left.</summary>
    public SpriteAnimator[] borderAnimators = [];

    public CellData? cellData;
    public int ID = FirstLayerId;
    public int stateNum;
    public int stateIndex;
    public List<int> sides = [];

    bool isKilled;

    public void SetInitialState(int itemId, CellData cellData)
    {
        this.cellData = cellData;
        stateNum = itemId - ID;
        SetState(stateNum, bSilently: true);
    }

    public void SetState(int stateNum, bool bSilently)
    {
        stateIndex = stateNum;
        if (stateNum < 0)
            return;

        var clipName = (stateNum + 1).ToString(System.Globalization.CultureInfo.InvariantCulture);
        if (bSilently)
        {
            viewSpriteAnimator.Node.SetActive(stateNum > 0);
            if (stateNum > 0)
                ShowEnd(viewSpriteAnimator, clipName);
            return;
        }

        viewSpriteAnimator.Node.SetActive(true);
        viewSpriteAnimator.Play(clipName);
        if (stateNum == 0)
            WaitAnimDone(viewSpriteAnimator, callback: null);
    }

    public void SetPrevState() => SetState(stateIndex - 1, bSilently: false);

    public void SetNextState() => SetState(stateIndex + 1, bSilently: false);

    /// <summary>A side is open at the grid's edge or towards a cell without dirt; a corner where both its sides are.</summary>
    public void FindBorderSides()
    {
        sides.Clear();
        if (cellData is null)
            return;
        var neighbours = cellData.GetNeighborsList(withSelf: false);
        foreach (var direction in SideDirections)
        {
            if (neighbours[direction] is not { HasDirt: true })
                sides.Add(direction);
        }
        foreach (var corner in (int[])[1, 3, 5, 7])
        {
            if (sides.Contains(corner - 1) && sides.Contains((corner + 1) % 8))
                sides.Add(corner);
        }
    }

    public void ShowBorder(bool bSilently)
    {
        FindBorderSides();
        for (var index = 0; index < borderAnimators.Length; index++)
            SetBorderStatus(index, sides.Contains(index), bSilently);
    }

    /// <summary>A piece that goes plays its fall, unless it is gone already or goes silently.</summary>
    public void SetBorderStatus(int index, bool isActive, bool bSilently)
    {
        var piece = borderAnimators[index];
        if (isActive)
        {
            ShowStart(piece);
            piece.Node.SetActive(true);
            return;
        }
        if (!piece.Node.IsActive)
            return;
        if (bSilently)
        {
            piece.Node.SetActive(false);
            return;
        }
        piece.Play();
        WaitAnimDone(piece, callback: null);
    }

    public void HideBorder(bool bSilently)
    {
        for (var index = 0; index < borderAnimators.Length; index++)
            SetBorderStatus(index, isActive: false, bSilently);
    }

    /// <summary>The dirt is gone: its rim falls away, and then the gem it covered shows again.</summary>
    public void Kill(Action? callback)
    {
        if (isKilled)
            return;
        isKilled = true;
        if (cellData is { } cell)
            PlayPanel.instance?.ShowSnitchGenerator(cell);
        viewSpriteAnimator.Node.SetActive(false);
        backgroundGO.SetActive(false);
        HideBorder(bSilently: false);
        WaitAllFallAnimDone(() =>
        {
            Node.Destroy();
            SwitchOnBombTimer();
            callback?.Invoke();
        });
    }

    /// <summary>Waits, a frame at a time, for the clip to stop, then hides the animator's object.</summary>
    public void WaitAnimDone(SpriteAnimator anmtr, Action? callback)
    {
        if (IsStillPlaying(anmtr))
        {
            CallAfter(0, () => WaitAnimDone(anmtr, callback));
            return;
        }
        if (!anmtr.IsDestroyed)
            anmtr.Node.SetActive(false);
        callback?.Invoke();
    }

    /// <summary>
    /// Calls back a frame after no rim piece is falling any more. The waits are timed calls, which go on while the cell
    /// is hidden, so a board that holds a lock for the dirt always gets it back.
    /// </summary>
    public void WaitAllFallAnimDone(Action callback)
    {
        if (!Array.Exists(borderAnimators, IsStillPlaying))
        {
            if (borderAnimators.Length == 0)
                callback();
            else
                CallAfter(0, callback);
            return;
        }
        CallAfter(0, () => WaitAllFallAnimDone(callback));
    }

    /// <summary>The gem that comes out shows its timer again, and may now match.</summary>
    public void SwitchOnBombTimer()
    {
        if (cellData is not { gem: { } gem } cell || !GemsLayer.gemViews.TryGetValue(gem, out var view))
            return;
        view.SetBombTimerVisibility();
        PlayPanel.instance?.CheckSingleMatch(cell);
    }

    protected override void OnEnable() =>
        borderAnimators = [.. borderGO.Children.Select(piece => piece.Find<SpriteAnimator>()).OfType<SpriteAnimator>()];

    /// <summary>A clip on a hidden object does not advance, and counts as done.</summary>
    static bool IsStillPlaying(SpriteAnimator animator) =>
        !animator.IsDestroyed && animator.Node.IsActiveInTree && animator.IsPlaying;

    static void ShowStart(SpriteAnimator animator)
    {
        animator.Stop();
        animator.Node.Get<WorldSprite>().Sprite = animator.Clips[0].Frames[0];
    }

    static void ShowEnd(SpriteAnimator animator, string clipName)
    {
        animator.Stop();
        if (animator.Clips.FirstOrDefault(clip => clip.Name == clipName) is { } clip)
            animator.Node.Get<WorldSprite>().Sprite = clip.Frames[^1];
    }
}
