namespace Zandrel.Game;

/// <summary>
/// The shop: a wooden shelf of item cards under a ribbon, with the way back, the coins and the lives along the top,
/// and standing the stars beside them.
/// The shelf scrolls, and takes four cards a line lying and two standing.
/// </summary>
static class MarketSceneTemplate
{
    const float CardWidth = 256;
    const float CardHeight = 240;

    /// <summary>
    /// The picture fills a sunken well under the title. A boost's well leaves room under it for what the player holds;
    /// a pack's, a buff's or lives', which have no such line, stands midway between the title and the price instead.
    /// </summary>
    const float WellWidth = CardWidth - 32;
    const float WellHeight = 88;
    const float WellY = 30;
    const float WellAloneY = 12;
    const float PictureSize = WellHeight + 8;

    /// <summary>The title keeps 12 under the card's top edge, and the buttons 8 over its bottom edge.</summary>
    const float TitleY = CardHeight / 2 - 26;

    const float ButtonsY = -CardHeight / 2 + 8 + 28;

    /// <summary>The number in a pack sits on the picture's lower right corner, as on a boost button.</summary>
    static readonly Vector2 CountBadge = new(64, -20);

    /// <summary>How far the top bar and the shelf slide in from, and how long they take, in seconds.</summary>
    const float EdgeInset = 56;
    const float PillsY = -48;

    /// <summary>
    /// Standing, the three counters share the room between Back and the settings, a step apart and a little smaller,
    /// as on the map's top bar.
    /// </summary>
    const float PortraitPillStep = 184;
    const float PortraitPillsX = 8;
    const float PortraitPillsScale = 0.92f;
    const float StarsWidth = 160;

    /// <summary>
    /// Standing, the ribbon lies across the top edge of the shelf's frame, as a window's does, rather than hang alone
    /// over the bunting; its lower edge ends on the frame's rim, above the first line of cards.
    /// </summary>
    const float RibbonPortraitY = -186;

    /// <summary>
    /// Lying, the ribbon hangs between the counters a little smaller, and the counters are as small as standing, so that
    /// lives and stars stand side by side left of it and the coins right of it.
    /// </summary>
    const float RibbonLandscapeScale = 0.8f;

    const float LandscapeLivesX = -478;
    const float LandscapeStarsX = -285;
    const float LandscapeCoinsX = 486;

    /// <summary>The lives label moves itself beside or away from its plus; this puts its origin where that works.</summary>
    static readonly Vector2 LivesLabelOrigin = new(-96, -33);

    /// <summary>Lying, the cards stand 16 apart every way, and the shelf's parchment shows two lines of them whole.</summary>
    static readonly Vector2 CellLandscape = new(272, 256);
    static readonly Vector2 CellPortrait = new(272, 248);
    const int ColumnsLandscape = 4;
    const int ColumnsPortrait = 2;

    [Template("Scenes/MarketScene")]
    static Node Build()
    {
        var scene = new Node("MarketScene");
        scene.Add<MarketScene>();
        var ui = scene.AddSceneUi();
        var backdrop = ui.Panel.AddBackdrop("market");

        // The top bar comes after the shelf, so that standing the ribbon lies over the shelf's frame.
        var shelf = ScreenShelf.Add(ui.Panel, landscape: (0, -56), portrait: (0, -88), CellLandscape, ColumnsLandscape);
        var top = ui.Panel.AddChild("TopBar");
        var topPanel = top.Add(new Panel());
        var header = top.AddAnchor(Pivot.Top).AddChild("Header");
        var headerSlide = ScreenShelf.AddSlide(header, up: true);
        header
            .AddRibbon("market-title", 420)
            .Add(
                new OrientedPlacement
                {
                    Landscape = new(0, -48),
                    Portrait = new(0, RibbonPortraitY),
                    LandscapeScale = RibbonLandscapeScale,
                }
            );
        var (backButton, backSlide, settingsButton, settingsSlide) = AddCornerButtons(top);
        var counters = AddCounters(header);

        var screen = ui.Root.Node.Add(
            new MarketUI
            {
                uiRoot = ui.Root,
                orientationController = ui.OrientationController,
                cellSizesLandscape = CellLandscape,
                cellSizesPortrait = CellPortrait,
                columnCountLandscape = ColumnsLandscape,
                columnCountPortrait = ColumnsPortrait,
                background = backdrop,
                scrollViewPanel = shelf.Panel,
                scrollView = shelf.View,
                scrollViewAnimator = shelf.Slide,
                itemsGrid = shelf.Grid,
                animatorsList = [headerSlide, backSlide, settingsSlide],
                animatorsPanel = topPanel,
                shelfFrame = shelf.Frame,
            }
        );
        screen.Node.Add(
            new ScenePanelController
            {
                backButton = backButton.Node,
                settingsButton = settingsButton.Node,
                livesButton = counters.Lives.Plus!.Node,
                bankButton = counters.Coins.Node,
                moneyCountLabel = counters.Coins.Label,
                lifesCountLabel = counters.LivesLabel,
            }
        );
        return scene;
    }

    /// <summary>Back at the top left, the settings at the top right, each on an anchor of its own.</summary>
    static (KitButton Back, TweenPosition BackSlide, KitButton Settings, TweenPosition SettingsSlide) AddCornerButtons(
        Node top
    )
    {
        var left = top.AddAnchor(Pivot.TopLeft).AddChild("Left");
        var back = left.AddRoundButton("glyph-back", Hue.Blue, 80).Named("BackButton").At(EdgeInset, -EdgeInset);
        var right = top.AddAnchor(Pivot.TopRight).AddChild("Right");
        var settings = right.AddRoundButton("glyph-settings").Named("SettingsButton").At(-EdgeInset, -EdgeInset);
        return (back, ScreenShelf.AddSlide(left, up: true), settings, ScreenShelf.AddSlide(right, up: true));
    }

    /// <summary>Lives, coins and stars side by side standing, where they sit above the ribbon; lying, lives and stars left of it and the coins right.</summary>
    static (Pill Lives, Label LivesLabel, Pill Coins) AddCounters(Node header)
    {
        var row = header.AddChild("Counters", 0, PillsY);
        row.Add(
            new OrientedPlacement
            {
                Landscape = new(0, PillsY),
                Portrait = new(PortraitPillsX, PillsY),
                PortraitScale = PortraitPillsScale,
                LandscapeScale = PortraitPillsScale,
            }
        );
        var lives = row.AddPill("ico_life_82x82", 192)
            .At(landscape: (LandscapeLivesX, 0), portrait: (-PortraitPillStep, 0));
        // The panel controller places the lives label itself, beside the plus or alone.
        var place = lives.Node.AddChild("LabelPlace", LivesLabelOrigin.X, LivesLabelOrigin.Y);
        lives.Label.Node.SetParent(place, keepWorldPlacement: false);
        var coins = row.AddPill("coin", 176).At(landscape: (LandscapeCoinsX, 0), portrait: (0, 0));
        coins.Plus?.Node.Get<Collider>().Enabled = false;
        coins.Node.AsButton();
        var stars = row.AddPill("star", StarsWidth, hasPlus: false)
            .At(landscape: (LandscapeStarsX, 0), portrait: (PortraitPillStep, 0));
        row.Add(new MarketStarsCounter { pill = stars.Node, count = stars.Label });
        return (lives, lives.Label, coins);
    }

    /// <summary>A slide in from above or below to where the part rests, played once as the screen opens.</summary>
    [Template(MarketUI.MARKET_ITEM_PREFAB_NAME)]
    static Node BuildRow()
    {
        var row = new Node("WindowMarketItem");
        row.AddBox("Room", CardWidth, CardHeight);
        row.AddCard(CardWidth, CardHeight);
        // A pack of several boosts is the shelf's best buy: its card is lit gold, with rays behind its picture.
        var light = row.AddSprite(DailyBonusItemController.TodaySprite, CardWidth, CardHeight).Named("PackLight").Node;
        var title = row.AddText("", TextStyle.Heading with { Size = 24 }, CardWidth - 24).At(0, TitleY);
        var well = row.AddWell(WellWidth, WellHeight).At(0, WellY);
        var rays = well.AddRays(160, alpha: 0.7f).Node;
        well.AddGlow(128, Palette.Gold with { A = 0.5f });
        var picture = well.AddIcon("", PictureSize);
        var count = well.AddBadge(48).At(CountBadge.X, CountBadge.Y);
        // What the player holds reads at body size.
        var owned = row.AddText("", TextStyle.Body, CardWidth - 32).At(0, -34);
        var buy = row.AddButton(null, Hue.Blue, 160, 56).WithPrice(out var price).At(-32, ButtonsY);
        var info = row.AddRoundButton("glyph-info", Hue.Blue, 56).Named("InfoButton").At(88, ButtonsY);
        return row.Add(
            new MarketWindowItemController
            {
                titleLabel = title,
                priceLabel = price,
                countLabel = count,
                boostsCountLabel = owned,
                sprite = picture,
                pictureWell = well,
                packLight = [light.Hidden(), rays.Hidden()],
                pictureBesideOwned = new(0, WellY, 0),
                pictureAlone = new(0, WellAloneY, 0),
                buyBtn = buy,
                infoBtn = info,
            }
        ).Node;
    }
}
