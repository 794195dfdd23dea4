/*
 * Builds the campaign news window as one node tree that holds a landscape and a portrait view.
 * `Build` hands `AddView` to the window kit, which makes a view for each layout, and then gives
 * both views to one `IntegrationNewsViewController` on the root. `AddView` places the picture,
 * texts, reward grid and button, using `AddCondition` for the two goals. The labels start empty
 * and the picture without a texture, so the window shows nothing of a campaign until its
 * controller is loaded.
 */
namespace Zandrel.Game;

static class IntegrationNewsTemplate
{
    [Template(IntegrationNewsViewController.TemplatePath)]
    static Node Build()
    {
        var window = Kit.Window(null, landscape: (1040, 600), portrait: (640, 1040), AddView);
        window.Root.Add(
            new IntegrationNewsViewController
            {
                uiLandscape = window.UiLandscape,
                uiPortrait = window.UiPortrait,
                viewLandscape = window.Landscape,
                viewPortrait = window.Portrait,
            }
        );
        return window.Root;
    }

    /// <summary>Picture beside the texts when lying, above them when upright; the reward and conditions under the text.</summary>
    static IntegrationNewsController AddView(KitWindow layout)
    {
        var body = layout.Body;
        // Positions are centres, and `textTop` is the upper edge of the description. Lying, the
        // 456-wide frame at -264 ends at -36 and the 504-wide text at 232 starts at -20, which
        // leaves 16 between them.
        var (pictureSize, picturePlace, textX, textWidth, textTop) = layout.IsPortrait
            ? (new Vector2(560, 360), new Vector2(0, 240), 0f, 560f, 8f)
            : (new Vector2(440, 440), new Vector2(-264, -16), 232f, 504f, 200f);
        var frame = body.AddWell(pictureSize.X + 16, pictureSize.Y + 16).At(picturePlace.X, picturePlace.Y);
        var picture = frame.AddPicture(null, pictureSize.X, pictureSize.Y);
        picture.Fit = PictureFit.Cover;

        // The label is 120 high, so a centre 60 below `textTop` puts its upper edge exactly there.
        var description = body.AddText("", TextStyle.Body with { Size = 24 }, textWidth, 120).At(textX, textTop - 60);
        var congratulations = body.AddText("", TextStyle.Body, textWidth, 40).At(textX, textTop - 140);

        var block = body.AddChild("DropAndConditions").At(textX, textTop - 216);
        var cards = block.AddGrid(120, 120).At(0, 0);
        // A quarter of the text width either side of the middle: 126 when lying, which leaves 68
        // between the two 184-wide cards.
        var levels = AddCondition(block, "pillow_drop", "MapAtlas", new(-textWidth / 4, -104));
        var stars = AddCondition(block, "star", Kit.UiAtlas, new(textWidth / 4, -104));

        var go = body.AddButton(null, width: 320).At(textX, layout.ButtonY);
        return layout.Root.Add(
            new IntegrationNewsController
            {
                mainImage = picture,
                enterWorldBtn = go,
                title = layout.Title,
                congratulationsText = congratulations,
                pillowsCounter = levels.Counter,
                pillowsCheckmark = levels.Checkmark,
                starsCounter = stars.Counter,
                starsCheckmark = stars.Checkmark,
                dropGrid = cards.Node,
                timerLabel = description,
                dropAndConditions = block,
                btnLabel = go.Label,
                closeBtn = layout.AddCloseButton(),
            }
        );
    }

    /// <summary>An icon with a count beside it, or a check mark once the count is reached.</summary>
    public static (Label Counter, Node Checkmark) AddCondition(Node parent, string icon, string atlas, Vector2 place)
    {
        var card = parent.AddCard(184, 72);
        card.Position = new(place.X, place.Y, 0);
        card.AddIcon(icon, 52, atlas).At(-52, 0);
        var counter = card.AddText("", TextStyle.Number with { Size = 30 }, 104).At(32, 0);
        // Shares the counter's place, so only one of the two may be active at a time.
        var checkmark = card.AddIcon("tick", 48).At(32, 0).Hidden().Node;
        return (counter, checkmark);
    }
}
