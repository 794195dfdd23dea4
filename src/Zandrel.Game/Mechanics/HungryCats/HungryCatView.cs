namespace Zandrel.Game;

/// <summary>
/// Draws a hungry cat over its three by three cells: its background, the clip of its phase, and the marks of where a
/// fish enters its mouth.
/// </summary>
public sealed class HungryCatView : Component
{
    public const string BackgroundPath = "HungryCatBackground";
    public const string MouthPath = "HungryCatMouth";
    public const string BodyFor4PhasePath = "HungryCatBodyFor4Phase";

    const string StayLabel = "_stay";
    const string EatLabel = "_eat";
    const string TransLabel = "_trans";

    /// <summary>Where the clip is held, so that its middle lies on the cat's cell.</summary>
    static readonly Vector3 ClipPlace = new(-115, 133, 0);

    static readonly Vector3 BodyFor4PhasePlace = new(18, -75, -1.5f);

    public MovieClip? mc;
    public MovieClipPoolHelper? currentPool;
    public HungryCatData? catData;
    public CellView? cellView;

    public Node? HungryCatMouthTransform { get; private set; }

    public void Create(CellView cellView, HungryCatData catData)
    {
        (this.cellView, this.catData) = (cellView, catData);
        ContentHelper.instance.InitHungryCat(HungryCatManager.CAT_PHASES_COUNT);
        ChangeView();
        PlayStay();
    }

    public void CreateBackground() => PlaceUnderCell(BackgroundPath);

    public void CreateMouth() => HungryCatMouthTransform = PlaceUnderCell(MouthPath);

    /// <summary>Gives back the clip of the old phase and shows the one of the current phase.</summary>
    public void ChangeView()
    {
        if (mc.IsAlive() && mc.Node.IsActive)
        {
            mc.Stop();
            currentPool?.Push(mc);
        }
        if (catData is null || cellView is null || ContentHelper.instance.HungryCatContent is not { } content)
            return;
        currentPool = content.Cats[catData.CurrentPhase - 1];
        mc = currentPool.PopUnder(cellView.Node, ClipPlace, scale: 1);
        mc.Node.Name = PhaseClipName(catData.CurrentPhase);
    }

    public void PlayStay()
    {
        mc?.Play(StayLabel, EatLabel, onComplete: null);
        if (catData?.CurrentPhase == HungryCatManager.CAT_PHASE_4)
            AddBodyFor4Phase();
    }

    /// <summary>One pass of the eating loop, and back to the idle one.</summary>
    public void PlayEat() => mc?.Play(EatLabel, TransLabel, PlayStay);

    /// <summary>After an undo the cat's cell has a new view.</summary>
    public void InitCellViewAfterLoadFromSave()
    {
        if (cellView is null || PlayPanel.instance is not { } board)
            return;
        var cells = LevelScene.levelData.cells;
        var cell = cells.matrix[cellView.cell.row][cellView.cell.col];
        if (board.cellsLayer.cellViews.TryGetValue(cell, out var view))
            cellView = view;
    }

    static string PhaseClipName(int phase) => "cat_" + phase;

    void AddBodyFor4Phase()
    {
        if (cellView?.Node.FindChild(PhaseClipName(HungryCatManager.CAT_PHASE_4)) is not { } clip)
            return;
        if (clip.FindChild(BodyFor4PhasePath) is not null)
            return;
        var body = PrefabHelper.GetPrefab(BodyFor4PhasePath).Instantiate(clip);
        (body.Position, body.Scale) = (BodyFor4PhasePlace, Vector2.One);
        body.Name = BodyFor4PhasePath;
    }

    Node? PlaceUnderCell(string path)
    {
        if (cellView is null)
            return null;
        var node = PrefabHelper.GetPrefab(path).Instantiate(cellView.Node);
        (node.XY, node.Scale) = (Vector2.Zero, Vector2.One);
        return node;
    }
}
