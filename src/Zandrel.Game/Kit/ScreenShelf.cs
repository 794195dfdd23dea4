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
