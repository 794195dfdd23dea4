namespace Zandrel.Game;

/// <summary>
/// The TV's scene: a panel for each orientation, each with the TV set, the day's count and clock, the play button and
/// the ladder, whose seven steps stand on alternate sides of the bar that fills as videos are watched.
/// </summary>
static class VideoAdsSceneTemplate
{
    const int Slots = 7;
    const float AnimationSeconds = 0.5f;

    /// <summary>A step's card before it is enlarged, in the ladder's units.</summary>
    static readonly Vector2 SlotSize = new(96, 84);

    /// <summary>Between the bar's middle line and a step's card, in the ladder's units.</summary>
    const float SlotGap = 14;

    const float BarThickness = 24;

    static readonly Color WatchedTint = Color.Hex(0xBFF08A);
    static readonly Color CurrentTint = Color.Hex(0xFFD45C);
    static readonly Color NotAvailableTint = Color.Hex(0x9C98B8, 0.55f);

    /// <summary>One orientation's layout, in screen units; the ladder is drawn in its own units and scaled.</summary>
    sealed record Layout(
        bool IsPortrait,
        (float Width, float Height) Frame,
        (float X, float Y) Tv,
        float TvSize,
        (float X, float Y) Counters,
        (float X, float Y) Play,
        (float X, float Y) Ladder,
        float LadderScale,
        (float X, float Y, float Width, float Height) Well
    );

    /// <summary>
    /// Both frames stand this far below the middle of the screen, their tops as far under its top edge, so that the one
    /// ribbon crowns either.
    /// </summary>
    const float FrameDrop = 40;

    /// <summary>How far under the screen's top edge the title's ribbon hangs.</summary>
    const float RibbonFromTop = 96;

    static readonly Layout Landscape = new(
        false,
        (1200, 624),
        (-408, 56),
        264,
        (-408, -132),
        (-408, -240),
        (152, -24),
        1.24f,
        (156, -24, 816, 440)
    );
    static readonly Layout Portrait = new(
        true,
        (672, 1184),
        (0, 392),
        184,
        (0, 240),
        (0, -556),
        (0, -148),
        1.04f,
        (0, -164, 448, 648)
    );

    [Template("Scenes/VideoAdsScene")]
    static Node Build()
    {
        var scene = new Node("VideoAdsScene");
        var ui = scene.AddSceneUi();

        // The windows open over the scene under the same panel, so the scene's own input is a panel of its own.
        var content = ui.Panel.AddChild("Content");
        var input = content.Add(new Panel());
        content.AddBackdrop("title");
        content.AddShade(Color.Hex(0x1B1850, 0.35f)).Node.Get<Collider>().Enabled = false;
        var (landscape, landscapePlay) = AddPanel(content, Landscape);
        var (portrait, portraitPlay) = AddPanel(content, Portrait);
        var ribbon = content.AddAnchor(Pivot.Top).AddRibbon("scene-video-ads-title", 480, 112).At(0, -RibbonFromTop);
        var title = ribbon.Child("Label").Get<Label>();

        // Outside the scene's input, so that a video that never reports back cannot keep the player in.
        var close = ui.Panel.AddAnchor(Pivot.TopRight).AddSpriteButton("close", 88).At(-64, -64);
        scene.Add(
            new VideoAdsScene
            {
                landscapeUI = landscape,
                portraitUI = portrait,
                title = title,
                orientationController = ui.OrientationController,
                input = input,
                closeButton = close,
                playButtons = [landscapePlay, portraitPlay],
            }
        );
        return scene;
    }

    static (VideoAdsPanelController Panel, Button Play) AddPanel(Node parent, Layout layout)
    {
        var root = parent.AddChild(layout.IsPortrait ? "PortraitUI" : "LandscapeUI");
        root.SetActive(layout.IsPortrait == Screen.IsPortrait);
        root.AddFrame("window", layout.Frame.Width, layout.Frame.Height).At(0, -FrameDrop);
        root.AddWell(layout.Well.Width, layout.Well.Height).At(layout.Well.X, layout.Well.Y).Name = "LadderWell";
        AddTv(root, layout);
        var (count, timeLeft) = AddCounters(root, layout);
        var play = root.AddButton(null, width: 296, height: 88).WithIcon("glyph-play");
        play.At(layout.Play.X, layout.Play.Y);
        var ladder = root.AddChild("Ladder").At(layout.Ladder.X, layout.Ladder.Y);
        ladder.Scale = new(layout.LadderScale);
        var (bar, marker) = AddBar(ladder, layout.IsPortrait);
        var slots = Enumerable.Range(0, Slots).Select(index => AddSlot(ladder, index, layout.IsPortrait)).ToArray();
        var panel = root.Add(
            new VideoAdsPanelController
            {
                items = slots,
                progressBar = bar,
                progressAnimObject = marker,
                countWatched = count,
                watchBtnLabel = play.Label,
                timeLeft = timeLeft,
                isPortrait = layout.IsPortrait,
            }
        );
        return (panel, play);
    }

    static void AddTv(Node root, Layout layout)
    {
        var place = root.AddChild("Tv").At(layout.Tv.X, layout.Tv.Y);
        place.AddGlow(layout.TvSize * 1.5f, Color.White with { A = 0.45f });
        place.AddIcon("tv", layout.TvSize).Floating(rise: 6, seconds: 3);
        place.AddSparkle(40, seconds: 1.9f).At(layout.TvSize * 0.36f, layout.TvSize * 0.3f);
    }

    static (Label Count, Label TimeLeft) AddCounters(Node root, Layout layout)
    {
        var board = root.AddWell(layout.IsPortrait ? 480 : 288, layout.IsPortrait ? 72 : 120)
            .At(layout.Counters.X, layout.Counters.Y);
        var count = board.AddAmount("glyph-video", TextStyle.Heading);
        var clock = board.AddAmount("clock", TextStyle.Heading);
        if (layout.IsPortrait)
        {
            count.At(-136, 0);
            clock.At(120, 0);
        }
        else
        {
            count.At(0, 24);
            clock.At(0, -28);
        }
        return (count, clock);
    }

    /// <summary>The whole bar shows filled; over it, from the far end, lies the part still to fill.</summary>
    static (Widget Bar, Node Marker) AddBar(Node ladder, bool isPortrait)
    {
        const float length = VideoAdsPanelController.maxProgressWidth;
        var track = ladder.AddChild("Progress");
        track.XY = isPortrait ? new(0, length / 2) : new(-length / 2, 0);
        track.Rotation = isPortrait ? -90 : 0;
        track.AddSprite("bar-green", length + 16, BarThickness).Aligned(Pivot.Left).At(-8, 0);
        var unfilled = track.AddSprite("bar", length + 8, BarThickness - 4).Aligned(Pivot.Right).At(length + 4, 0);
        var marker = track.AddChild("Marker");
        var star = marker.AddIcon("star", 44);
        star.Node.Rotation = isPortrait ? 90 : 0;
        marker.Add(
            new StateAnimator(
                new AnimatorState(
                    "Show",
                    0.6f,
                    progress => star.Node.Scale = new(1 + 0.5f * MathF.Sin(progress * MathF.PI))
                )
                {
                    Trigger = "Show",
                    EndCall = () => star.Node.Scale = Vector2.One,
                }
            )
        );
        return (unfilled, marker);
    }

    static VideoAdsPanelItemController AddSlot(Node ladder, int index, bool isPortrait)
    {
        var end = (isPortrait ? VideoAdsPanelController.PortraitProgress : VideoAdsPanelController.LandscapeProgress)[
            index
        ].End;
        var alongBar = end - VideoAdsPanelController.maxProgressWidth / 2;
        var slot = ladder.AddChild("Slot" + (index + 1));
        slot.XY = isPortrait ? new(0, -alongBar) : new(alongBar, 0);

        // Step ids start at 1, so the first slot holds an odd step: above a lying bar, left of a standing one.
        var outward = (isPortrait, index % 2 == 0) switch
        {
            (true, true) => new Vector2(-1, 0),
            (true, false) => new Vector2(1, 0),
            (false, true) => new Vector2(0, 1),
            (false, false) => new Vector2(0, -1),
        };
        var depth = isPortrait ? SlotSize.X : SlotSize.Y;
        var centre = outward * (SlotGap + depth / 2);
        var pivot = new Vector2(0.5f, 0.5f) - outward / 2;

        var mainBg = AddCard(slot, "row", null, outward * SlotGap, pivot);
        var watchedBg = AddCard(slot, "row-selected", WatchedTint, outward * SlotGap, pivot);
        var currentBg = AddCard(slot, "row", CurrentTint, outward * SlotGap, pivot);
        var notAvailableBg = AddCard(slot, "row", NotAvailableTint, outward * SlotGap, pivot);

        var drop = slot.AddChild("Drop").At(centre.X, centre.Y);
        var prizeIcon = drop.AddIcon("bank_ico_03_03", 52).At(0, 10);
        var prizeCount = drop.AddText("", TextStyle.Light with { Size = 20 }).At(0, -26);

        var play = slot.AddChild("Play").At(centre.X, centre.Y);
        play.AddIcon("glyph-video", 40).At(0, 10);
        var countLeft = play.AddText("", TextStyle.Light with { Size = 20 }).At(0, -24);

        var complete = slot.AddChild("Complete").At(centre.X, centre.Y);
        complete.AddIcon("tick", 56);

        var item = slot.Add(
            new VideoAdsPanelItemController
            {
                mainBg = mainBg,
                watchedBg = watchedBg,
                currentBg = currentBg,
                notAvailableBg = notAvailableBg,
                completeImg = complete,
                dropImg = drop,
                prizeIcon = prizeIcon,
                play = play,
                prizeCount = prizeCount,
                countLeftWatch = countLeft,
            }
        );
        slot.Add(SlotAnimator(item, isPortrait, isOdd: index % 2 == 0));
        return item;
    }

    static UiSprite AddCard(Node slot, string sprite, Color? tint, Vector2 place, Vector2 pivot)
    {
        var card = slot.AddSprite(sprite, SlotSize.X, SlotSize.Y).Aligned(pivot).At(place.X, place.Y);
        if (tint is { } color)
            card.Tinted(color);
        return card;
    }

    /// <summary>The two ways a step can change on the shown panel; each calls the step back when it ends.</summary>
    static StateAnimator SlotAnimator(VideoAdsPanelItemController item, bool isPortrait, bool isOdd)
    {
        var (toWatched, toCurrent) = VideoAdsPanelItemController.AnimationsOf(isPortrait, isOdd);
        return new StateAnimator(
            new AnimatorState(toWatched, AnimationSeconds, progress => ToWatched(item, progress))
            {
                EndCall = item.FromCurrentToAWatchedAnimComplete,
            },
            new AnimatorState(toCurrent, AnimationSeconds, progress => ToCurrent(item, progress))
            {
                EndCall = item.FromNotAvailableToCurrentAnimComplete,
            }
        );
    }

    /// <summary>The card shrinks back, the prize drops into it and the tick springs up.</summary>
    static void ToWatched(VideoAdsPanelItemController item, float progress)
    {
        if (progress == 0)
        {
            item.watchedBg.Node.SetActive(true);
            item.completeImg.SetActive(true);
        }
        var eased = Curve.EaseInOut.Evaluate(progress);
        item.SetBgSize(Vector2.Lerp(item.EnlargedBgSize, item.mainBgSize, eased));
        item.currentBg.Node.SetActive(progress < 0.5f);
        item.dropImg.XY = Vector2.Lerp(item.MovedDropPosition, item.dropImgPosition, eased);
        item.dropImg.Scale = new(1 - eased);
        item.play.Scale = new(1 - eased);
        item.completeImg.Scale = new(Curve.Overshoot.Evaluate(progress));
    }

    /// <summary>The card grows away from the bar, pushing its prize out, and the play mark springs up.</summary>
    static void ToCurrent(VideoAdsPanelItemController item, float progress)
    {
        if (progress == 0)
        {
            item.currentBg.Node.SetActive(true);
            item.play.SetActive(true);
        }
        var eased = Curve.EaseInOut.Evaluate(progress);
        item.SetBgSize(Vector2.Lerp(item.mainBgSize, item.EnlargedBgSize, eased));
        item.notAvailableBg.Node.SetActive(progress < 0.5f);
        item.dropImg.XY = Vector2.Lerp(item.dropImgPosition, item.MovedDropPosition, eased);
        item.play.Scale = new(Curve.Overshoot.Evaluate(progress));
    }
}
