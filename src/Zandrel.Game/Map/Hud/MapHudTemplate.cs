namespace Zandrel.Game;

/// <summary>
/// The map's HUD. Every part hangs from an anchor at an edge of the screen, so that one layout serves both
/// orientations: the counters along the top left, the column of screens down the right, the social buttons down the
/// left, and the buttons to the neighbouring maps at the top and the bottom.
/// </summary>
static class MapHudTemplate
{
    /// <summary>From a screen's edge to the middle of a round button beside it.</summary>
    const float EdgeInset = 56;

    const float ColumnButtonSize = 80;
    const float LeftButtonSize = 72;

    /// <summary>From the middle of one button of the right column to the next, and where the first stands.</summary>
    const float ColumnStep = 96;
    const float ColumnTop = -168;

    /// <summary>How much further the video's prize, hanging from its foot, pushes the button below it down.</summary>
    const float VideoPrizeRoom = 24;

    /// <summary>Between the left column's buttons, which leave the middle of the screen's height to the map.</summary>
    const float LeftStep = 96;

    /// <summary>A standing screen has the height to part the left column's buttons and their counts further.</summary>
    const float PortraitLeftStep = 112;

    /// <summary>The social goal's count hangs on the foot of its button, clear of the button below.</summary>
    const float GoalCounterDrop = 30;

    const float PillWidth = 168;
    const float PillStep = 184;
    const float LivesExtraWidth = 32;

    /// <summary>The stars have no plus, and three digits at most, so their pill is the narrowest.</summary>
    const float StarsWidth = 152;

    /// <summary>The pills stand a little high on the plank, to leave the lives' timer room under them.</summary>
    const float PillsY = -34;

    /// <summary>
    /// Standing, the row shrinks to fit between the corners' buttons, and moves right by the heart that overhangs the
    /// lives' left end, so that it keeps as clear of the sign-in on the left as of the settings on the right.
    /// </summary>
    const float PortraitCountersScale = 0.88f;
    const float PortraitCountersShift = 32;

    /// <summary>Lying, the row keeps its size and moves right by the same heart, to stand in the top's middle.</summary>
    const float LandscapeCountersShift = 24;

    /// <summary>
    /// The time to the next life hangs as a tag on the foot of the lives' pill, right of the heart, within the plank.
    /// </summary>
    const float TimerX = 16;
    const float TimerY = -28;
    const float TimerWidth = 112;
    const float TimerHeight = 36;

    /// <summary>The plank behind the counters, the shade that it casts included; its wood ends at 80.</summary>
    const float BandHeight = 128;

    /// <summary>Where the video and the offers start: beside the home button lying, under the column standing.</summary>
    static readonly (float X, float Y) OffersLandscape = (-ColumnStep, ColumnTop);
    static readonly (float X, float Y) OffersPortrait = (0, ColumnTop - 4 * ColumnStep);

    /// <summary>
    /// The tutorial cat slides in from beyond the right edge to the bottom half of the screen, and stops short of the
    /// offers' column, which the campaigns' buttons push down towards it, and of the navigator's tab.
    /// </summary>
    static readonly (float X, float Y) CatPlaceLandscape = (-200, -360);
    static readonly (float X, float Y) CatPlacePortrait = (-112, -576);

    public static MapUI AddTo(SceneUi ui)
    {
        var hud = ui.Panel.AddChild("MapHud");
        var right = AddRightColumn(hud);
        var offers = AddOffers(right.Anchor);
        AddBand(hud);
        var (lives, coins, stars) = AddCounters(hud);
        var left = AddAnchor(hud, Pivot.TopLeft, "Left");
        var social = AddSocialColumn(left);
        // The navigator slides out from the right edge; its tab is the HUD's button for it.
        var navigator = hud.AddNavigator();
        var navigatorBtn = navigator.tab;
        // The buttons in the screen's top corners stand clear of any window and stay.
        Node[] columns =
        [
            social.Friends.Node,
            social.Goal.Node,
            social.Supersale.Node,
            social.Integrations.grid.Node,
            right.Home.Node,
            right.Market.Node,
            right.Daily.Node,
            right.Mail.Node,
            offers.Node,
            navigator.Node,
        ];
        foreach (var column in columns)
            column.Add<SideColumns>();
        hud.Add(
            new HudColumns
            {
                column = [right.Home, right.Market, right.Daily, right.Mail],
                columnTop = ColumnTop,
                step = ColumnStep,
                offers = offers.Node,
                rowKeepers = [offers.Offer.Node, offers.SpecialOffer],
                left =
                [
                    (social.SignIn.Node, 0),
                    (social.ReturnFriend.Node, 0),
                    (social.Friends.Node, 1),
                    (social.Goal.Node, 2),
                    (social.Supersale.Node, 3),
                ],
                campaigns = social.Integrations.grid,
                campaignsSlot = CampaignsSlot,
                firstClosingSlot = GoalSlot,
                campaignsStep = IntegrationButtonTemplate.Step,
                leftInset = EdgeInset,
                portraitLeftStep = PortraitLeftStep,
            }
        );

        var (previous, previousLabel) = AddMapSwitch(
            hud,
            Pivot.Bottom,
            "map-previous",
            "arrow-down",
            72,
            "PreviousMapButton"
        );
        var (next, nextLabel) = AddMapSwitch(hud, Pivot.Top, "map-next", "arrow-up", -152, "NextMapButton");

        return hud.Add(
            new MapUI
            {
                uiRoot = ui.Root,
                orientationController = ui.OrientationController,
                settingsBtn = right.Settings,
                homeBtn = right.Home,
                marketBtn = right.Market,
                dailyBtn = right.Daily,
                mailBtn = right.Mail,
                mailBtnIndicator = right
                    .Mail.Node.AddSprite("badge", 24, 24)
                    .Named("Indicator")
                    .At(26, 26)
                    .Hidden()
                    .Node,
                videoAdvBtn = offers.Video,
                cancelAdsBtn = offers.CancelAds,
                cancelAdsLabel = offers.CancelAds.Label,
                orvanneOfferBtn = offers.Offer,
                moneyBtn = coins.Button,
                moneyCountLabel = coins.Pill.Label,
                livesBtn = lives.Counter.Button,
                lifeCountLabel = lives.Counter.Pill.Label,
                _heartIcon = lives.Counter.Pill.Icon,
                lifeTimerPanel = lives.Timer,
                lifeTimeLabel = lives.TimeLabel,
                starsCountLabel = stars.Pill.Label,
                friendsBtn = social.Friends,
                zododudedarBtn = social.Goal,
                zododudedarCounter = social.GoalCounter,
                returnFriendBtn = social.ReturnFriend,
                authBtn = social.SignIn,
                _supersaleButton = social.Supersale.Node,
                _integrationButtonGridController = social.Integrations,
                integrationNewsTemplate = Template.At(IntegrationNewsViewController.TemplatePath),
                integrationBookTemplate = Template.At(BookViewController.TemplatePath),
                integrationRewardTemplate = Template.At(IntegrationRewardController.TemplatePath),
                navigatorBtn = navigatorBtn,
                navigator = navigator,
                previousMapButton = previous,
                previousMapLabel = previousLabel,
                nextMapButton = next,
                nextMapLabel = nextLabel,
                catchMeRewardTemplate = Template.At(WindowCatchMeRewardTemplate.Path),
            }
        );
    }

    /// <summary>
    /// The settings over the column of buttons down the right edge. The right anchor is the HUD's first child, and the
    /// cat's place its sixth: the map's lesson looks for it there.
    /// </summary>
    static (
        Node Anchor,
        KitButton Settings,
        KitButton Home,
        KitButton Market,
        KitButton Daily,
        KitButton Mail
    ) AddRightColumn(Node hud)
    {
        var right = AddAnchor(hud, Pivot.TopRight, "Right");
        var settings = right.AddRoundButton("glyph-settings").Named("SettingsButton").At(-EdgeInset, -EdgeInset);
        var home = AddColumnButton(right, "glyph-home", "HomeButton", 0, top: ColumnTop);
        var market = AddColumnButton(right, "glyph-shop", "MarketButton", 1, top: ColumnTop);
        var daily = AddColumnButton(right, "glyph-gift", "DailyButton", 2, top: ColumnTop);
        var mail = AddColumnButton(right, "glyph-mail", "MailButton", 3, top: ColumnTop).Hidden();
        right.AddChild("CatPlace").At(CatPlaceLandscape, CatPlacePortrait);
        return (right, settings, home, market, daily, mail);
    }

    /// <summary>
    /// The offers stack down from the video, each lowered past those shown above it. A lying screen has no room for
    /// them under the column, above the navigator's tab, so there they stand in a column of their own beside it.
    /// </summary>
    static (Node Node, KitButton Video, KitButton CancelAds, KitButton Offer, Node SpecialOffer) AddOffers(Node right)
    {
        var offers = right.AddChild("Offers").At(OffersLandscape, OffersPortrait);
        var video = AddColumnButton(offers, "glyph-video", "VideoButton", 0, Hue.Green);
        VideoAdsButtonController.AddTo(video);
        var cancelAds = AddCancelAdsButton(offers);
        var special = AddSpecialOffer(offers);
        // The other game's own floating island, as its offer shows it, on a phone's screen with a download arrow: a game
        // to get, told apart from the shop's and the gifts' buttons.
        var offer = AddColumnButton(
            offers,
            OrvanneWindowTemplates.ButtonLogo,
            "OfferButton",
            1,
            Hue.Gold,
            top: -VideoPrizeRoom,
            atlas: IntegrationArt.Atlas
        );
        return (offers, video, cancelAds, offer, special);
    }

    /// <summary>
    /// The timed special offer, with its countdown hanging under it; it shows itself when the offer is on. It stands
    /// under the other offer, lowered past the video's prize as that one is.
    /// </summary>
    static Node AddSpecialOffer(Node offers)
    {
        var holder = offers.AddChild("SpecialOffer");
        var button = AddColumnButton(holder, "glyph-sale", "SpecialOfferButton", 2, Hue.Red, top: -VideoPrizeRoom);
        var timer = button.Node.AddSprite("pill", 104, 36).Named("Timer").At(0, -48).Node;
        var time = timer.AddText("", TextStyle.Light with { Size = 20 }, 92);
        holder.Add(new MapSpecialOffer { _offerBtn = button.Node, _timer = time });
        return button.Node;
    }

    /// <summary>
    /// The counters keep to the top's middle, so that the corners stay free for the buttons. A portrait screen has less
    /// room between its corners' buttons, so the row shrinks a little there.
    /// </summary>
    static (
        ((Pill Pill, Button Button) Counter, Node Timer, Label TimeLabel) Lives,
        (Pill Pill, Button Button) Coins,
        (Pill Pill, Button Button) Stars
    ) AddCounters(Node hud)
    {
        var row = AddAnchor(hud, Pivot.Top, "Counters")
            .AddChild("Row")
            .At(landscape: (LandscapeCountersShift, 0), portrait: (PortraitCountersShift, 0), PortraitCountersScale);
        var starsX = PillWidth / 2 + (PillStep - PillWidth) + StarsWidth / 2;
        return (
            AddLives(row),
            AddCounter(row, "coin", 0),
            AddCounter(row, "star", starsX, hasPlus: false, width: StarsWidth)
        );
    }

    /// <summary>
    /// A plank across the top of the screen, behind the counters and the corner buttons, so that they read as one bar
    /// and the level buttons that the map scrolls up pass under it. It lies behind the rest of the HUD.
    /// </summary>
    static void AddBand(Node hud)
    {
        var band = hud.AddSprite("hud-band").Named("Band");
        band.Node.Z = 1;
        band.Node.Add(
            new Anchors
            {
                Left = new(0),
                Right = new(1),
                Top = new(1),
                Bottom = new(1, -BandHeight),
            }
        );
    }

    /// <summary>A button of the right column; the column's own order puts it in place once the HUD knows which show.</summary>
    static KitButton AddColumnButton(
        Node column,
        string glyph,
        string name,
        int slot,
        Hue hue = Hue.Blue,
        float top = 0,
        string atlas = Kit.UiAtlas
    )
    {
        var button = column.AddRoundButton(glyph, hue, ColumnButtonSize, atlas).Named(name);
        var y = top - slot * ColumnStep;
        button.At(-EdgeInset, y);
        button.Node.Add(new TweenPosition { From = new(-EdgeInset, y, 0), To = new(-EdgeInset, y, 0) });
        return button;
    }

    /// <summary>Its right end lines up with the column's buttons.</summary>
    static KitButton AddCancelAdsButton(Node offers)
    {
        const float width = 200;

        var button = offers.AddButton(null, Hue.Gold, width, 64).Named("CancelAdsButton").Hidden();
        var place = new Vector3(-EdgeInset - width / 2 + ColumnButtonSize / 2, 0, 0);
        button.Node.Position = place;
        button.Node.Add(new TweenPosition { From = place, To = place });
        return button;
    }

    /// <summary>A pill that is a button as a whole, its plus included.</summary>
    static (Pill Pill, Button Button) AddCounter(
        Node counters,
        string icon,
        float x,
        bool hasPlus = true,
        float width = PillWidth
    )
    {
        var pill = counters.AddPill(icon, width, hasPlus).At(x, PillsY);
        pill.Plus?.Node.Get<Collider>().Enabled = false;
        return (pill, pill.Node.AsButton());
    }

    /// <summary>The lives pill, with the time to the next life on a tag at its foot.</summary>
    static ((Pill Pill, Button Button) Counter, Node Timer, Label TimeLabel) AddLives(Node counters)
    {
        // Wider than the others, for the hours, minutes and seconds of an endless hour.
        var counter = AddCounter(
            counters,
            "ico_life_82x82",
            -PillStep - LivesExtraWidth / 2,
            width: PillWidth + LivesExtraWidth
        );
        var timer = counter
            .Pill.Node.AddSprite("pill", TimerWidth, TimerHeight)
            .Named("LifeTimer")
            .At(TimerX, TimerY)
            .Node;
        timer.AddIcon("clock", 28).At(-38, 0);
        var time = timer.AddText("", TextStyle.Light with { Size = 24 }, 72).At(10, 0);
        return (counter, timer.Hidden(), time);
    }

    sealed record SocialColumn(
        Button Friends,
        Button Goal,
        Label GoalCounter,
        Button ReturnFriend,
        Button SignIn,
        Button Supersale,
        IntegrationButtonsGridController Integrations
    );

    /// <summary>
    /// Down the left from the top corner: sign-in, friends, the social goal, the partner's offer, the campaigns. A
    /// signed-in player has the call to a friend who stopped playing where the sign-in stood.
    /// </summary>
    static SocialColumn AddSocialColumn(Node left)
    {
        var signIn = AddLeftButton(left, "glyph-person", "SignInButton", 0).Hidden();
        var returnFriend = AddLeftButton(left, "glyph-bell", "ReturnFriendButton", 0, Hue.Gold).Hidden();
        var friends = AddLeftButton(left, "glyph-friends", "FriendsButton", 1);
        var goal = AddLeftButton(left, "glyph-trophy", "GoalButton", GoalSlot).Hidden();
        var counter = goal.Node.AddBadge(56).At(0, -GoalCounterDrop);
        var supersale = AddLeftButton(left, "glyph-sale", "SupersaleButton", 3, Hue.Red).Hidden();
        supersale.Node.Add(
            new SupersaleButtonController { button = supersale, countLabel = supersale.Node.AddBadge(56).At(0, -30) }
        );
        var grid = left.AddChild("Integrations", EdgeInset, -EdgeInset - CampaignsSlot * LeftStep)
            .Add(new Grid { CellSize = new(LeftStep), Axis = Axis.Vertical });
        var integrations = grid.Node.Add(new IntegrationButtonsGridController { grid = grid });
        return new(friends, goal, counter, returnFriend, signIn, supersale, integrations);
    }

    /// <summary>
    /// The left column's slot of the social goal, the first that closes up when its button is hidden, and the lowest
    /// slot where the campaigns' buttons begin, when every button above is out.
    /// </summary>
    const int GoalSlot = 2;
    const int CampaignsSlot = 4;

    static KitButton AddLeftButton(Node left, string glyph, string name, int slot, Hue hue = Hue.Blue) =>
        left.AddRoundButton(glyph, hue, LeftButtonSize).Named(name).At(EdgeInset, -EdgeInset - slot * LeftStep);

    /// <summary>A button to the neighbouring map at one end of the screen; the map's scroll shows it near that end.</summary>
    static (Button Button, Label Label) AddMapSwitch(
        Node hud,
        Vector2 edge,
        string key,
        string arrow,
        float inset,
        string name
    )
    {
        var button = AddAnchor(hud, edge, name + "Edge")
            .AddButton(key, Hue.Gold, width: 296)
            .WithIcon(arrow)
            .Named(name)
            .At(0, inset)
            .Hidden();
        return (button, button.Label);
    }

    static Node AddAnchor(Node hud, Vector2 edge, string name)
    {
        var anchor = hud.AddAnchor(edge);
        anchor.Name = name;
        return anchor;
    }
}
