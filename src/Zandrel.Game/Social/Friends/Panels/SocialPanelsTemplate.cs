namespace Zandrel.Game;

/// <summary>
/// The panels that stand beside a level window: the friends' top three and the sign-in. Beside a landscape window
/// they stand in a column on its right; under a portrait one, in a row.
/// </summary>
static class SocialPanelsTemplate
{
    const float Gap = 24;
    const float WideWidth = 320;
    const float WideHeight = 600;
    const float TallWidth = 672;
    const float TallHeight = 288;
    const float WidePlaceWidth = 288;
    const float WidePlaceHeight = 136;
    const float TallPlaceWidth = 200;
    const float TallPlaceHeight = 176;
    const float PlaceSpacing = 8;
    const float PortraitSize = 80;
    const float CupSize = 44;
    const float SendLifeSize = 56;
    const float NameSize = 22;

    /// <summary>The least a button and a text may come to on the screen, where a window shows its panels smaller.</summary>
    const float LeastTarget = 56;

    const float LeastText = 20;

    /// <summary>
    /// Under a portrait window the send-all button shares the title's line, inside the board's rim and clear of the
    /// places, which stand a little lower to make room; it is wide enough for the longer Russian label.
    /// </summary>
    const float TallSendAllWidth = 232;

    const float TallSendAllHeight = 56;
    const float TallGridDrop = 24;

    /// <summary>How far a place slides in from, in units, and how much later each place starts than the one above.</summary>
    const float PlaceSlide = 120;

    const float PlaceStagger = 0.08f;
    const float PlaceSlideDuration = 0.3f;

    /// <summary>The window slides by this much to make room, so a panel stands that much clear of the frame.</summary>
    public static readonly Vector2 LandscapeShift = new(-100, 0);

    public static readonly Vector2 PortraitShift = new(0, 100);

    /// <summary>
    /// Both views of a window, and its slide; the <paramref name="giveWay"/> parts given hide when a panel comes. A
    /// window shown smaller on a lying screen gives its <paramref name="landscapeScale"/>, so that the places' hearts
    /// and names stay large enough there.
    /// </summary>
    public static void AddSocialPanels(
        this SocialFriendsWindowController window,
        Node frameRoot,
        float frameWidth,
        float frameHeight,
        (Node? Landscape, Node? Portrait) giveWay,
        float landscapeScale = 1
    )
    {
        window.deltaLandscape = LandscapeShift;
        window.deltaPortrait = PortraitShift;
        window.animator = frameRoot.Add(
            new TweenPosition
            {
                Duration = PlaceSlideDuration,
                Curve = Curve.EaseOut,
                Enabled = false,
            }
        );
        window.viewLandscape = AddView(
            window,
            window.uiLandscape,
            isLandscape: true,
            new(frameWidth / 2 + Gap + WideWidth / 2, 0),
            giveWay.Landscape,
            landscapeScale
        );
        window.viewPortrait = AddView(
            window,
            window.uiPortrait,
            isLandscape: false,
            new(0, -frameHeight / 2 - Gap - TallHeight / 2),
            giveWay.Portrait,
            scale: 1
        );
    }

    static SocialFriendsWindowView AddView(
        SocialFriendsWindowController window,
        Node orientation,
        bool isLandscape,
        Vector2 at,
        Node? giveWay,
        float scale
    )
    {
        var holder = orientation.AddChild("Social", at.X, at.Y);
        var top = holder.AddChild("Champions");
        var auth = holder.AddChild("Auth");
        top.SetActive(false);
        auth.SetActive(false);
        return holder.Add(
            new SocialFriendsWindowView
            {
                topPanel = AddChampions(top, isLandscape, scale),
                authPanel = AddAuth(window, auth, isLandscape),
                giveWay = giveWay,
            }
        );
    }

    static ChampionsPanelController AddChampions(Node panel, bool isLandscape, float scale)
    {
        var (width, height) = isLandscape ? (WideWidth, WideHeight) : (TallWidth, TallHeight);
        var board = panel.AddBoard(width, height);
        // Beside a portrait window the send-all button shares the title's line.
        if (isLandscape)
            board.AddLabel("champions-title", TextStyle.Heading, width - 56).At(0, height / 2 - 40);
        else
            board
                .AddLabel("champions-title", TextStyle.Heading, 400)
                .Aligned(Pivot.Left)
                .At(-width / 2 + 32, height / 2 - 40);
        var grid = isLandscape
            ? board.AddGrid(WidePlaceWidth, WidePlaceHeight + PlaceSpacing, columns: 1).At(0, -4)
            : board.AddGrid(TallPlaceWidth + PlaceSpacing, TallPlaceHeight, columns: 0).At(0, -TallGridDrop);
        grid.IsAutomatic = false;

        var places = Enumerable
            .Range(0, ChampionsPanelController.MAX_ITEMS_COUNT)
            .Select(index => AddPlace(grid.Node, isLandscape, index, scale))
            .ToArray();
        var (sendAllWidth, sendAllHeight) = isLandscape ? (256f, 56f) : (TallSendAllWidth, TallSendAllHeight);
        var sendAll = board
            .AddButton("champions-send-all", Hue.Blue, width: sendAllWidth, height: sendAllHeight)
            .WithIcon("glyph-heart")
            .Named("SendAll");
        sendAll.Node.Position = isLandscape
            ? new(0, -height / 2 + 44, 0)
            : new(width / 2 - 32 - sendAllWidth / 2, height / 2 - 44, 0);
        return panel.Add(
            new ChampionsPanelController
            {
                grid = grid,
                sendAllBtn = sendAll,
                animatorsList = places,
                itemsList = places,
                isLandscape = isLandscape,
            }
        );
    }

    /// <summary>One place, whose tween slides it in across the panel's axis from beside where the grid puts it.</summary>
    static TweenPosition AddPlace(Node grid, bool isLandscape, int index, float scale)
    {
        var sendLifeSize = MathF.Max(SendLifeSize, MathF.Ceiling(LeastTarget / scale / 8) * 8);
        var nameSize = MathF.Max(NameSize, MathF.Ceiling(LeastText / scale));
        var (width, height) = isLandscape ? (WidePlaceWidth, WidePlaceHeight) : (TallPlaceWidth, TallPlaceHeight);
        var place = grid.AddBox("Place", width, height);
        place.SetActive(false);
        place.AddCard(width, height);

        var face = place.AddBox("Avatar", PortraitSize, PortraitSize);
        face.AddSprite("portrait-blank", PortraitSize - 10, PortraitSize - 10);
        var photograph = face.AddPicture(null, PortraitSize - 10, PortraitSize - 10);
        photograph.Fit = PictureFit.Cover;
        var border = face.AddSprite(ChampionsPanelController.goldBorderSprite, PortraitSize + 8, PortraitSize + 8);
        var cup = place.AddIcon(ChampionsPanelController.goldCupSprite, CupSize);
        var name = place.AddText("", TextStyle.Body with { Size = nameSize }, isLandscape ? 120 : width - 24);
        var points = place.AddText("", TextStyle.Prize with { Size = 26 }, isLandscape ? 120 : width - 24);
        var sendLife = place.AddRoundButton("glyph-heart", Hue.Blue, sendLifeSize).Named("SendLife");
        if (isLandscape)
        {
            face.At(-88, 0);
            cup.At(-124, -36);
            name.At(8, 20);
            points.At(8, -16);
            // A larger heart grows towards the card's edge, clear of the name.
            sendLife.At(100 + (sendLifeSize - SendLifeSize) / 2, 0);
        }
        else
        {
            // The portrait stands a little left of the middle so that the heart beside it keeps inside the card.
            face.At(-24, 24);
            cup.At(-72, 56);
            name.At(0, -40);
            points.At(0, -68);
            sendLife.At(60, 48);
        }

        place.Add(
            new ChampionPanelItemController
            {
                userName = name,
                userPhoto = photograph.Node.Add(
                    new DownloadTexTop { target = photograph, defaultAvatar = photograph.Texture }
                ),
                points = points,
                cup = cup,
                border = border,
                userTexture = photograph,
                sendLifeBtn = sendLife,
            }
        );
        var slide = isLandscape ? new Vector3(PlaceSlide, 0, 0) : new Vector3(0, -PlaceSlide, 0);
        return place.Add(
            new TweenPosition
            {
                From = slide,
                To = Vector3.Zero,
                Delay = index * PlaceStagger,
                Duration = PlaceSlideDuration,
                Curve = Curve.EaseOut,
                Enabled = false,
            }
        );
    }

    /// <summary>The guest's way to sign in, so that their friends' results can show here.</summary>
    static AuthPanelController AddAuth(SocialFriendsWindowController window, Node panel, bool isLandscape)
    {
        var (width, height) = isLandscape ? (WideWidth, 360f) : (TallWidth, 200f);
        var board = panel.AddBoard(width, height);
        var portrait = board.AddPortrait(96);
        var text = board.AddLabel("champions-sign-in-text", TextStyle.Body, isLandscape ? width - 56 : 400, 88);
        var button = board.AddButton("authorize-on-social-network", Hue.Blue, width: 224).Named("Button");
        if (isLandscape)
        {
            portrait.Whole().At(0, 96);
            text.At(0, -8);
            button.At(0, -height / 2 + 60);
        }
        else
        {
            portrait.Whole().At(-width / 2 + 88, 0);
            text.At(48, 36);
            button.At(48, -48);
        }
        var rest = panel.XY;
        var slide = panel.Add(
            new TweenPosition
            {
                From = new(rest + (isLandscape ? new Vector2(PlaceSlide, 0) : new Vector2(0, -PlaceSlide)), 0),
                To = new(rest, 0),
                StartPosition = new(rest, 0),
                Duration = PlaceSlideDuration,
                Curve = Curve.EaseOut,
                Enabled = false,
            }
        );
        return panel.Add(
            new AuthPanelController
            {
                button = button,
                animator = slide,
                windowController = window,
                windowTween = window.animator,
            }
        );
    }
}
