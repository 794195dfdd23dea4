namespace Zandrel.Game;

/// <summary>
/// The map lesson's cat: it waits beyond the screen's right edge and slides in at the bottom right, facing the map,
/// with its bubble to its left. The speech window turns and moves its part for the map; the part's content undoes
/// that, so that the cat is drawn at its own size and its text reads the right way round.
/// </summary>
static class TutorCatMirrorTemplate
{
    public const string Path = "Tutorial/Cat/Tutor_cat_mirror";

    /// <summary>Over the HUD and the map's dimmer, under the curtain and the windows.</summary>
    const int Depth = PanelDepth.Curtain - 1;

    const float CatHeight = 160;
    const float BubbleWidth = 300;
    const float BubbleHeight = 120;
    const float TextInset = 18;
    const float Gap = 8;

    /// <summary>Where the bottom right of the cat rests, from the right column's anchor at the middle of the right edge.</summary>
    static readonly Vector2 RestingCorner = new(-16, -340);

    [Template(Path)]
    static Node Build()
    {
        var root = new Node(TutorialCatAnimationSlide.MirrorName) { Layer = Kit.WindowsLayer };
        // The panel is the speech window's, which shows it when it opens; the slide on the root leaves it alone.
        var window = root.AddChild("Window");
        window.Add(new Panel { Depth = Depth, TakesInput = false });
        var part = window.AddChild("Cat");
        var content = part.AddChild("Content");
        var undo = TutorialHelpWindowController.MapPartScale;
        content.Scale = new(1 / undo.X, 1 / undo.Y);
        content.XY = (RestingCorner - TutorialHelpWindowController.MapPartPlace) / undo;

        var cat = content.AddCat(CatPose.Pointing, CatHeight);
        cat.FacesLeft = true;
        var catWidth = cat.Whole().Get<Widget>().Width;
        cat.Whole().At(-catWidth / 2, CatHeight / 2);
        var bubble = content
            .AddBubble(BubbleWidth, BubbleHeight, Pivot.Right)
            .At(-catWidth - Gap - BubbleWidth / 2, CatHeight / 2 + BubbleHeight / 4);
        var description = bubble.AddText("", TextStyle.Body, BubbleWidth - 2 * TextInset, BubbleHeight - 2 * TextInset);

        root.Add<WindowAnimation>(
            new TutorialCatAnimationSlide
            {
                textBubble = bubble,
                catFigureSize = new(catWidth, CatHeight),
                bubbleSize = new(BubbleWidth, BubbleHeight),
                bubbleY = 0,
            }
        );
        window.Add(
            new TutorialHelpWindowController
            {
                description = description,
                catPlace = part,
                tutorialCat = cat.Node,
            }
        );
        return root;
    }
}
