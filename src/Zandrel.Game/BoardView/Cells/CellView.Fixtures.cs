/*
 * Adds the chameleon, tornado, portal, generator, rune receiver and floor that AddElements finds
 * on the cell while the view loads. Portals and generators are pooled clips, which Cleanup gives
 * back; the others are made from templates under the view. Each Add method ends by moving the
 * whole view to a layer, so their order in AddElements matters.
 */
namespace Zandrel.Game;

// The marks that stay on a cell for the whole level.
public sealed partial class CellView
{
    const float RuneReceiverDepth = -2;
    const float EdgeMarkDepth = -3;

    static readonly Vector3 InputPortalPlace = new(-30, -34, -1);
    static readonly Vector3 OutputPortalPlace = new(-30, 30, -1);

    Label? tornadoCounterLabel;

    public void SetTornadoCounterText(string text)
    {
        if (tornadoCounterLabel is null)
            Log.Info("Tornado label is null");
        else
            tornadoCounterLabel.Text = text;
    }

    void AddChameleon()
    {
        AddObject(CellTemplates.ChameleonPath);
        MoveTo(backLayer);
    }

    void AddTornado()
    {
        tornadoCounterLabel = AddObject(CellTemplates.TornadoPath).FindBelow<Label>();
        MoveTo(backLayer);
    }

    void AddPortal()
    {
        // The converter flag counts only for an exit: a cell with an input gets the input portal
        // whatever the flag says.
        var exit = cell.hasPortalColorConverter ? Content.outputColorConverterPortal : Content.outputPortal;
        var portal = cell.hasPortalInput ? Take(Content.inputPortal, InputPortalPlace) : Take(exit, OutputPortalPlace);
        portal.Play(onComplete: null);
        MoveTo(backLayer);
    }

    void AddGenerator()
    {
        TakeCentred(Content.gemGenerator, EdgeMarkDepth).Node.Y = HalfCell;
        MoveTo(highFrontLayer);
    }

    void AddRuneReceiver() =>
        AddOnBottomEdge(Content.GetRuneReceiver(), "ico_arrow_down_item", Pivot.Bottom, RuneReceiverDepth);

    void AddFloor() => AddOnBottomEdge(Content.GetFloor(), "tile_foot", Pivot.Top, EdgeMarkDepth);

    /// <summary>Adds a sprite whose point <paramref name="side"/> touches the cell's bottom edge.</summary>
    void AddOnBottomEdge(Template template, string spriteName, Vector2 side, float z)
    {
        var mark = template.Instantiate(Node).Get<WorldSprite>();
        mark.Sprite = BoardArt.Get(spriteName);
        // With bounds from -10 to 10, Pivot.Bottom gives -35 + 10 = -25, so the receiver stands
        // inside the cell, and Pivot.Top gives -35 - 10 = -45, so the floor hangs below it.
        mark.Node.Position = new(0, -HalfCell - mark.LocalBounds.PointAt(side).Y, z);
        MoveTo(highFrontLayer);
    }
}
