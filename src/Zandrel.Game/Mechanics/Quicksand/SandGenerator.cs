namespace Zandrel.Game;

/// <summary>
/// A sand generator: quicksand that no hit and no broom removes, and from which new quicksand grows first. Its cell
/// holds no gem.
/// </summary>
public sealed class SandGenerator : Component
{
    public const string TemplatePath = "SandGenerator";

    /// <summary>In front of the cell's own sand and of the gems that fall past it.</summary>
    const float ViewDepth = -30;

    public CellData cell = null!;

    Node? view;

    public void Load(CellData cell)
    {
        this.cell = cell;
        SetupCellData();
        SetupCellView();
    }

    public void SetupCellData()
    {
        cell.isMechanicsBody = cell.hasFetter = true;
        if (!cell.HasElement(CellElementLibrary.ID_FETTER))
            cell.elements.Add(CellElementLibrary.instance.fetterItem);
        if (!cell.hasQuicksand)
            cell.AddQuicksand();
        cell.isUntouchable = true;

        // The start fill may have dealt the cell a gem before the generator took it.
        this.InvokeAfterWaitFrame(DropDealtGem);
    }

    public void SetupCellView() => this.InvokeAfterWaitFrame(ShowView);

    void DropDealtGem()
    {
        if (cell.StoredGem is not { } gem)
            return;
        if (PlayPanel.instance is { } board)
        {
            board.level.gems.RemoveGem(gem);
            if (GemsLayer.gemViews.ContainsKey(gem))
                board.gemsLayer.SilentRemoveGem(gem);
        }
        gem.Cleanup();
        cell.gem = null;
    }

    void ShowView()
    {
        if (PlayPanel.instance is not { } board || !board.cellsLayer.cellViews.TryGetValue(cell, out var cellView))
            return;
        view?.Destroy();
        view = Template.At(TemplatePath).Instantiate();
        view.SetParent(board.Node, keepWorldPlacement: false);
        var place = board.Node.ToLocal(cellView.Node.WorldPosition.AsVector2());
        view.Position = new(place.X, place.Y, ViewDepth);
        view.Scale = cellView.Node.Scale;
    }

    protected override void OnDestroy() => view?.Destroy();
}

/// <summary>The generator's picture: an hourglass that keeps pouring into its pit.</summary>
static class SandGeneratorTemplate
{
    const float GrainFallSeconds = 0.8f;

    [Template(SandGenerator.TemplatePath)]
    static Node Build()
    {
        var node = new Node(SandGenerator.TemplatePath);
        node.AddBoardSprite("sand_generator");
        var grain = node.AddChild("Grain");
        grain.AddBoardSprite("sand_generator_grain");
        grain.Add(
            new TweenPosition
            {
                From = new(0, 2, 0),
                To = new(0, -10, 0),
                Duration = GrainFallSeconds,
                Curve = Curve.EaseIn,
                Style = TweenStyle.Loop,
            }
        );
        return node;
    }
}
