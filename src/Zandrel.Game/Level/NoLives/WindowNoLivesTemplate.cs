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

    /// <summary>The heart and the button beside it, centred together in their well.</summary>
    const float OfferHeartX = -(OfferHeart + Gap + BuyWidth) / 2 + OfferHeart / 2;

    const float BuyX = OfferHeartX + OfferHeart / 2 + Gap + BuyWidth / 2;
    const float SleepingCatHeight = 144;

    /// <summary>He and the heart stand as a pair in the middle of the frame.</summary>
    const float SleepingCatX = 104;

    const float HeartX = 96;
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

        var landscapeOffer = AddOffer(wide, 256, 312).At(Width / 2 + Gap + 128, 0);
        var portraitOffer = AddOffer(tall, Width, 152).At(0, -Height / 2 - Gap - 76);
        var controller = window.Root.Add(
            new NoLivesWindowController
            {
                uiLandscape = wide,
                uiPortrait = tall,
                background = window.Frame,
                viewMainWindow = view,
                infiniteLivesLandscapeView = landscapeOffer,
                infiniteLivesPortraitView = portraitOffer,
            }
        );
        landscapeOffer._windowController = portraitOffer._windowController = controller;
        return window.Root;
    }

    /// <summary>
    /// An hour without counting lives, on a small framed board of the window's wood: upright beside the window, or
    /// lying under it, its name on one line between the picture and the price.
    /// </summary>
    static NoLivesWindowViewController AddOffer(Node layout, float width, float height)
    {
        var isUpright = height > width;
        var node = layout.AddBoard(width, height);
        node.Name = "InfiniteLives";
        var icon = node.AddIcon("item_15_256x256", isUpright ? 112 : 104);
        var title = isUpright
            ? node.AddText("", TextStyle.Heading, width - 48, 72)
            : node.AddText("", TextStyle.Heading, 288);
        var button = node.AddButton(null, Hue.Gold, isUpright ? 208 : 176);
        if (isUpright)
        {
            icon.At(0, 92);
            title.At(0, 0);
            button.At(0, -108);
        }
        else
        {
            icon.At(-width / 2 + 80, 0);
            title.At(-44, 0);
            button.At(width / 2 - 112, 0);
        }
        return node.Add(
            new NoLivesWindowViewController
            {
                button = button,
                title = title,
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
