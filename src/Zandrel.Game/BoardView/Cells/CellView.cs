namespace Zandrel.Game;

/// <summary>Draws what lies on one cell. Each element moves the view to a layer, and the last one added decides.</summary>
public sealed partial class CellView : Component
{
    public const float SCALE = PooledClips.Scale;

    const float HalfCell = BoardSpace.ViewCellSize / 2f;

    /// <summary>Every clip that the view has taken and not yet given back, with its pool.</summary>
    readonly Dictionary<MovieClip, MovieClipPoolHelper> heldClips = [];

    Node backLayer = null!;
    Node frontLayer = null!;
    Node highFrontLayer = null!;

    public CellData cell { get; private set; } = null!;

    static CellContent Content => ContentHelper.instance.cellContent;

    public void Load(CellData cell, Node backLayer, Node frontLayer, Node highFrontLayer)
    {
        (this.cell, this.backLayer, this.frontLayer, this.highFrontLayer) = (
            cell,
            backLayer,
            frontLayer,
            highFrontLayer
        );
        MoveTo(backLayer);
        AddElements();
        if (cell.hasHungryCatPosition)
            cell.enabled = false;
    }

    public void Cleanup()
    {
        foreach (var (clip, pool) in heldClips)
            pool.Push(clip);
        heldClips.Clear();
        Node.Destroy();
    }

    void AddElements()
    {
        if (cell.shell is { } shell)
            AddShell(shell, cell.shellColor);
        if (cell.block is { } block)
            AddBlock(block);
        if (cell.dirt is { } dirt)
            AddDirt(dirt);
        if (cell.chest is { } chest)
            AddChest(chest);
        if (cell is { hasFetter: true, isMechanicsBody: false })
            AddFetter();
        if (cell.hasChameleon)
            AddChameleon();
        if (cell.hasRuneReceiver)
            AddRuneReceiver();
        if (cell.hasQuicksand)
            AddQuicksand();
        if (cell.hasTornado)
            AddTornado();
        if (cell.hasPortal)
            AddPortal();
        if (cell.hasFloor)
            AddFloor();
        if (cell.hasGenerator)
            AddGenerator();
        if (cell.hasSnitchStartPosition)
            AddSnitchGenerator(isInput: false, canShow: !(cell.HasDirt || cell.hasQuicksand || cell.hasSandGenerator));
    }

    void MoveTo(Node layer) => Node.SetParent(layer);

    /// <summary>Takes a clip and shows it at rest under the view.</summary>
    MovieClip Take(MovieClipPoolHelper pool, Vector3 position)
    {
        var clip = pool.PopUnder(Node, position);
        heldClips[clip] = pool;
        clip.GotoAndStop(ClipLabels.Normal);
        return clip;
    }

    MovieClip TakeCentred(MovieClipPoolHelper pool, float z)
    {
        var clip = Take(pool, new(0, 0, z));
        clip.Centre();
        return clip;
    }

    /// <summary>Does nothing for a clip that has gone back already, and may by now be another cell's.</summary>
    void GiveBack(ref MovieClip? clip)
    {
        if (clip is not null && heldClips.Remove(clip, out var pool))
            pool.Push(clip);
        clip = null;
    }

    Node AddObject(string templatePath) => PrefabHelper.GetPrefab(templatePath).Instantiate(Node);
}
