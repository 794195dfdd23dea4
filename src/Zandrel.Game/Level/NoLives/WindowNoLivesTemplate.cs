namespace Zandrel.Game;

static class WindowNoLivesTemplate
{
    const float Width = 656;

    /// <summary>Wide enough for "Спросить друзей" beside its glyph at the kit's size; two stand side by side.</summary>
    const float SideButtonWidth = 288;
    const float SideButtonX = 152;
    const float Height = 496;
    const float Gap = 24;
    const float OfferWidth = 512;
    const float OfferHeight = 104;
    const float OfferHeart = OfferHeight - 16;
    const float BuyWidth = 320;

    /// <summary>Wide enough for the offer's title at a window title's size, its ribbon reaching past it no more than a
    /// window's does.</summary>
    const float OfferUprightWidth = 368;
    const float OfferUprightHeight = 360;
    const float OfferLyingHeight = 184;
    const float OfferUprightDrop = 32;

    /// <summary>
    /// Under the window, the offer's ribbon tops out 16 below the window's frame, which keeps the offer's frame clear
    /// of the level's settings button at the bottom of an upright screen.
    /// </summary>
    const float LyingOfferGap = 8;

    /// <summary>A window title's ribbon: the offer's title reads at the same size as the window's.</summary>
    const float OfferRibbonHeight = 96;

    /// <summary>How far the offer's ribbon reaches past its frame at each end, as a window's title does.</summary>
    const float OfferRibbonOverhang = 16;

    const float OfferWellWidth = 176;
    const float OfferWellHeight = 104;
    const float OfferTextWidth = 224;

    /// <summary>Upright, the offer is shown smaller with the window, so its words are set larger and wider.</summary>
    const float OfferUprightTextWidth = 256;
    const float OfferLyingRibbonWidth = 480;
    const float OfferLyingWellWidth = 136;
    const float OfferLyingButtonWidth = 192;

    /// <summary>The heart and the button beside it, centred together in their well.</summary>
    const float OfferHeartX = -(OfferHeart + Gap + BuyWidth) / 2 + OfferHeart / 2;

    const float BuyX = OfferHeartX + OfferHeart / 2 + Gap + BuyWidth / 2;
    const float SleepingCatHeight = 144;

    /// <summary>He and the heart stand as a pair in the middle of the frame.</summary>
    const float SleepingCatX = 104;

    const float HeartX = 96;

    /// <summary>
    /// Lying, the window and the offer beside it are set a little smaller, as the start window is, so that the pair
    /// fits between the map's columns of buttons and under its counters.
    /// </summary>
    const float LandscapeScale = 0.88f;

    /// <summary>
    /// Lying, the pair moves left of the middle by half the offer, and on to the middle of the room between the map's
    /// columns: the map's offers beside its home button reach further in at the right than the campaigns' clocks at
    /// the left.
    /// </summary>
    const float LandscapeShift = -(Gap + OfferUprightWidth) / 2 * LandscapeScale - 15;

    /// <summary>Lying, the window stands this much below the middle, its ribbon clear of the life timer over it.</summary>
    const float LandscapeDrop = 16;
    const float SleepingCatY = 148;

    [Template(WindowsManager.NoLivesTemplate)]
    static Node Build()
    {
        var window = Kit.Window("window-no-lives-title", Width, Height, WindowMotion.SlideCentred);
        var body = window.Body;
        var wide = window.Root.AddChild("Landscape");
        var tall = window.Root.AddChild("Portrait");
        // He naps beside the heart while it fills, inside the frame: outside it he would lie on the level's HUD, which
        // a replay that finds no lives leaves on the screen.
        body.AddCat(CatPose.Sleeping, SleepingCatHeight).At(-SleepingCatX, SleepingCatY);

        body.AddIcon("item_11_256x256", 136).Named("Heart").At(HeartX, 128);
        var timer = body.AddText("", TextStyle.Heading, Width - 96).Named("Timer").At(0, 36);

        // The offer reads as a whole: the lives it brings on a heart, then the button that refills them, with its price.
        var offer = body.AddWell(OfferWidth, OfferHeight).At(0, -56);
        var hearts = offer.AddIcon("life", OfferHeart).Named("Lives").At(OfferHeartX, 0);
        var lives = hearts.Node.AddText("", TextStyle.Number with { Size = 32 }, OfferHeight - 32).At(0, 2);
        var buy = offer.AddButton("nolives-buy", width: BuyWidth).WithPrice(out var price).At(BuyX, 0);
        var social = body.AddButton("nolives-ask-friends", Hue.Blue, SideButtonWidth)
            .WithIcon("glyph-friends")
            .Named("SocialButton")
            .At(-SideButtonX, window.ButtonY);
        var watch = body.AddButton(null, Hue.Blue, SideButtonWidth)
            .WithIcon("glyph-video")
            .Named("WatchButton")
            .At(SideButtonX, window.ButtonY);

        var view = window.Root.Add(
            new NoLivesWindowView
            {
                closeBtn = window.AddCloseButton(),
                buyBtn = buy,
                socialBtn = social,
                buyLabel = lives,
                buyCountLabel = price,
                watchBtn = watch,
                reduceTime = watch.Label,
                timeLeftTimer = timer,
                mainTitle = window.Title,
                background = window.Frame,
            }
        );

        // Beside the window it hangs a little lower, its ribbon clear under the window's close button.
        var landscapeOffer = AddOffer(wide, OfferUprightWidth, OfferUprightHeight, isUpright: true)
            .At(Width / 2 + Gap + OfferUprightWidth / 2, -OfferUprightDrop);
        // Lying under the window, its ribbon rises over its top edge: the gap leaves room for that too.
        var portraitOffer = AddOffer(tall, Width, OfferLyingHeight, isUpright: false)
            .At(0, -Height / 2 - LyingOfferGap - OfferRibbonHeight / 2 - OfferLyingHeight / 2);
        var controller = window.Root.Add(
            new NoLivesWindowController
            {
                uiLandscape = wide,
                uiPortrait = tall,
                background = window.Frame,
                viewMainWindow = view,
                infiniteLivesLandscapeView = landscapeOffer,
                infiniteLivesPortraitView = portraitOffer,
                landscapeShift = LandscapeShift,
                landscapeDrop = LandscapeDrop,
                landscapeScale = LandscapeScale,
            }
        );
        landscapeOffer._windowController = portraitOffer._windowController = controller;
        SideColumns.AreCoveredBy(window.Root);
        return window.Root;
    }

    /// <summary>
    /// An hour without counting lives, sold as a small window of its own beside the main one: upright beside it, or
    /// lying under it. It has the kit's frame and ribbon, the heart in a well and what the hour does beside it, and a
    /// blue button with the price, as the window's one green button is the refill.
    /// </summary>
    static NoLivesWindowViewController AddOffer(Node layout, float width, float height, bool isUpright)
    {
        var node = layout.AddChild("InfiniteLives");
        node.AddFrame("window", width, height);
        var ribbonWidth = isUpright ? width + 2 * OfferRibbonOverhang : OfferLyingRibbonWidth;
        var ribbon = node.AddRibbon(null, ribbonWidth).At(0, height / 2 - 8);
        var title = ribbon.Child("Label").Get<Label>();
        var wellWidth = isUpright ? OfferWellWidth : OfferLyingWellWidth;
        var well = node.AddWell(wellWidth, OfferWellHeight);
        well.AddIcon("item_15_256x256", OfferWellHeight - 8);
        var description = isUpright
            ? node.AddText("", TextStyle.Body, OfferUprightTextWidth, 64)
            : node.AddText("", TextStyle.Body with { Size = 22 }, OfferTextWidth, 64);
        var buttonWidth = isUpright ? width - 64 : OfferLyingButtonWidth;
        var button = node.AddButton(null, Hue.Blue, buttonWidth);
        if (isUpright)
        {
            well.At(0, 80);
            description.At(0, -8);
            button.At(0, -height / 2 + 76);
        }
        else
        {
            // The heart, the words and the button side by side, 8 apart at the least.
            const float lineY = -24;
            var wellX = -width / 2 + 40 + wellWidth / 2;
            var buttonX = width / 2 - 40 - buttonWidth / 2;
            well.At(wellX, lineY);
            button.At(buttonX, lineY);
            description.At((wellX + wellWidth / 2 + buttonX - buttonWidth / 2) / 2, lineY);
        }
        return node.Add(
            new NoLivesWindowViewController
            {
                button = button,
                title = title,
                description = description,
                price = button.Label,
                slideIn = node.Add(
                    new TweenPosition
                    {
                        From = node.Position + new Vector3(0, -48, 0),
                        To = node.Position,
                        Duration = 0.3f,
                        Curve = Curve.EaseOut,
                        Enabled = false,
                    }
                ),
            }
        );
    }
}
