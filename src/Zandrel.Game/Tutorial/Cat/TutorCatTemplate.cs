namespace Zandrel.Game;

static class TutorCatTemplate
{
    public const string Tag = "CatTutorial";

    /// <summary>Over the HUD, under the curtain and the windows.</summary>
    const int Depth = PanelDepth.Curtain - 1;

    const float CatHeight = 160;
    const float BubbleWidth = 344;
    const float BubbleHeight = 136;

    /// <summary>Over the cat, where the room beside a lying board is narrow.</summary>
    const float NarrowBubbleWidth = 272;

    const float NarrowBubbleHeight = 168;
    const float TextInset = 20;
    const float Gap = 8;
    const float BubbleShadow = 8;
    const float Margin = 16;

    /// <summary>Beside the cat's head.</summary>
    const float BubbleY = 12;

    /// <summary>
    /// The room that the board's layout keeps for the cat while a lesson goes on: a band as tall as the cat and his
    /// bubble beside him under an upright board, a column as wide as his bubble over him beside a lying one.
    /// </summary>
    public static Vector2 Room(bool isPortrait) =>
        isPortrait
            ? new(0, BubbleY + BubbleHeight / 2 + BubbleShadow + CatHeight / 2 + Margin + Gap)
            : new(NarrowBubbleWidth + 2 * BubbleShadow + 2 * Margin, 0);

    /// <summary>The root is the middle of the cat's left side, the place that the slides compute.</summary>
    [Template(TutorialHelpWindowController.TemplatePath)]
    static Node Build()
    {
        var root = new Node("Tutor_cat") { Tag = Tag, Layer = Kit.WindowsLayer };
        root.Add(new Panel { Depth = Depth, TakesInput = false });
        var part = root.AddChild("Cat");
        var cat = part.AddCat(CatPose.Pointing, CatHeight);
        var catWidth = cat.Whole().Get<Widget>().Width;
        cat.Whole().At(catWidth / 2, 0);

        var bubble = part.AddBubble(BubbleWidth, BubbleHeight, Pivot.Left)
            .At(catWidth + BubbleWidth / 2 + Gap, BubbleY);
        var description = bubble.AddText("", TextStyle.Body, BubbleWidth - 2 * TextInset, BubbleHeight - 2 * TextInset);

        root.Add<WindowAnimation>(
            new TutorialCatAnimationSlide
            {
                textBubble = bubble,
                bubbleFace = bubble.FindBelow<UiSprite>()!,
                bubbleText = description,
                catFigureSize = cat.Whole().Get<Widget>().Size,
                bubbleSize = new(BubbleWidth, BubbleHeight),
                narrowBubbleSize = new(NarrowBubbleWidth, NarrowBubbleHeight),
                bubbleY = BubbleY,
            }
        );
        root.Add(
            new TutorialHelpWindowController
            {
                description = description,
                catPlace = part,
                tutorialCat = cat.Node,
            }
        );

        // Shown by the first slide, which brings the cat to its place.
        part.SetActive(false);
        return root;
    }
}
