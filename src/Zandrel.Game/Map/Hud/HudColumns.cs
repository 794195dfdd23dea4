namespace Zandrel.Game;

/// <summary>
/// Keeps the HUD's side columns in rows: the right column's shown buttons closed up under one another, with no hole
/// where one is hidden; on a lying screen the offers beside it each on a row of the column, at or below where the
/// HUD's layout put it; and, standing, the left column spread further apart, as the screen's height allows; the
/// campaigns' buttons at its foot keep room for their pills either way.
/// </summary>
public sealed class HudColumns : Component
{
    /// <summary>The right column's buttons in their order top down, and where the first stands.</summary>
    public required Button[] column;

    public float columnTop;
    public float step;

    /// <summary>The offers' column and those of its buttons that keep to the rows lying.</summary>
    public required Node offers;
    public required Node[] rowKeepers;

    /// <summary>
    /// The left column's buttons with their slot, and the campaigns' grid that follows them, whose buttons stand at
    /// least a campaign's step apart, for the time pill that hangs under each.
    /// </summary>
    public required (Node Button, int Slot)[] left;
    public required Grid campaigns;
    public int campaignsSlot;

    /// <summary>The first slot of the left column whose button comes and goes with what the player has on.</summary>
    public int firstClosingSlot;
    public float campaignsStep;
    public float leftInset;
    public float portraitLeftStep;

    /// <summary>One flavour of the game stacks the right column by rules of its own.</summary>
    bool closesUpColumn;

    /// <summary>The slides of the row keepers, whose ends hold where the HUD's layout puts each.</summary>
    TweenPosition?[] slides = [];

    protected override void OnFirstFrame()
    {
        closesUpColumn = QBEvents.BuildName() != QBEvents.FB_AND;
        slides = Array.ConvertAll(rowKeepers, static node => node.Find<TweenPosition>());
    }

    protected override void OnFrame()
    {
        if (closesUpColumn)
            CloseUpColumn();
        KeepOffersToRows();
        SpreadLeftColumn();
    }

    void CloseUpColumn()
    {
        var y = columnTop;
        foreach (var button in column)
        {
            if (!button.Node.IsActive)
                continue;
            SetY(button.Node, y);
            y -= step;
        }
    }

    /// <summary>Standing, the offers run on under the column, where any place fits; lying, each takes a row.</summary>
    void KeepOffersToRows()
    {
        for (var i = 0; i < rowKeepers.Length && i < slides.Length; i++)
        {
            var node = rowKeepers[i];
            var laidOut = slides[i] is { } slide ? slide.To.Y : node.Y;
            SetY(node, Screen.IsPortrait ? laidOut : RowAtOrBelow(offers.Y + laidOut) - offers.Y);
        }
    }

    /// <summary>The y of the column's row at or just below a place, in the column's space.</summary>
    public float RowAtOrBelow(float y) => columnTop - MathF.Ceiling((columnTop - y) / step - 0.01f) * step;

    /// <summary>
    /// The buttons of the top slots keep theirs; from the first slot that may stand empty down, the shown buttons close
    /// up under one another, and the campaigns follow the last of them, so that the column has no hole.
    /// </summary>
    void SpreadLeftColumn()
    {
        var leftStep = Screen.IsPortrait ? portraitLeftStep : step;
        var next = 0;
        foreach (var (button, slot) in left)
        {
            var place = slot < firstClosingSlot ? slot : next;
            if (slot < firstClosingSlot || button.IsActive)
                next = Math.Max(next, place + 1);
            SetY(button, -leftInset - place * leftStep);
        }
        SetY(campaigns.Node, -leftInset - Math.Min(next, campaignsSlot) * leftStep);
        var campaignStep = MathF.Max(leftStep, campaignsStep);
        if (campaigns.CellSize.Y != campaignStep)
        {
            campaigns.CellSize = new(campaignStep);
            campaigns.Reposition();
        }
    }

    static void SetY(Node node, float y)
    {
        if (node.Y != y)
            node.Y = y;
    }
}
