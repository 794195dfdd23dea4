namespace Zandrel.Game;

/// <summary>
/// The framed, scrolling grid of cards that a full screen such as the shop or the mailbox fills, and the slide with
/// which the parts of such a screen come into place when it opens.
/// </summary>
public sealed record ScreenShelf(
    Panel Panel,
    TweenPosition Slide,
    ScrollView View,
    Grid Grid,
    UiSprite Frame,
    Node Place
)
{
    const float SlideDistance = 240;
    const float SlideSeconds = 0.35f;
    const float ScrollPadding = 16;

    /// <summary>From the frame's edge to its parchment, past the shadow and the wooden rim.</summary>
    public const float SheetInset = 36;

    /// <summary>From the frame's edge to the list's window at its sides, where the cards stand still.</summary>
    const float SideInset = 16;

    /// <summary>
    /// The list's window in a frame of that size: the cards pass under the rim at the top and the bottom, where the
    /// parchment ends, so that none is cut off over the wood.
    /// </summary>
    public static Vector2 ListSize(Vector2 frameSize) => frameSize - 2 * new Vector2(SideInset, SheetInset);

    /// <summary>The shelf under the screen's header, placed for each orientation; it slides up into place.</summary>
    public static ScreenShelf Add(
        Node panel,
        (float X, float Y) landscape,
        (float X, float Y) portrait,
        Vector2 cellLandscape,
        int columnsLandscape
    )
    {
        var shelfNode = panel.AddChild("Shelf");
        var shelfPanel = shelfNode.Add(new Panel());
        var slide = AddSlide(shelfNode, up: false);
        var place = shelfNode.AddChild("Place").At(landscape, portrait);
        var frame = place.AddSprite("board", 100, 100).Named("Frame");
        var window = place.AddChild("List");
        var content = window.AddChild("Content");
        var grid = content
            .AddChild("Grid")
            .Add(
                new Grid
                {
                    CellSize = cellLandscape,
                    MaxPerLine = columnsLandscape,
                    Pivot = Pivot.Top,
                    IsAutomatic = true,
                }
            );
        var view = window.Add(
            new ScrollView
            {
                Content = content,
                Padding = ScrollPadding,
                Size = new(100, 100),
            }
        );
        return new(shelfPanel, slide, view, grid, frame, place);
    }

    /// <summary>Moves a part in from above (up) or below to where it rests, as its screen opens.</summary>
    public static TweenPosition AddSlide(Node part, bool up)
    {
        var rest = part.Position;
        return part.Add(
            new TweenPosition
            {
                From = rest + new Vector3(0, up ? SlideDistance : -SlideDistance, 0),
                To = rest,
                Duration = SlideSeconds,
                Curve = Curve.EaseOut,
            }
        );
    }
}
