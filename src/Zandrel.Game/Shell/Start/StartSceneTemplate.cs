namespace Zandrel.Game;

static class StartSceneTemplate
{
    const string GemAtlas = "title";
    const float BarWidth = 520;

    /// <summary>How far the player's id and the settings button keep from the screen's edges, each in its corner.</summary>
    const float CornerMargin = 24;

    const float SettingsSize = 88;
    const float BonusWidth = 456;
    const float BonusHeight = 56;
    const float BonusDrop = 80;
    const float BonusGiftSize = 48;
    const float BonusGiftInset = 12;

    /// <summary>The pill is drawn 48 high; it grows as a whole to the bonus's height.</summary>
    const float PillScale = 48 / BonusHeight;

    const float PlayerIdAlpha = 0.7f;

    static readonly TextStyle PlayerIdStyle = TextStyle.Light with { Size = 20 };

    /// <summary>The loose gems around the cat and the logo: a sprite, a size, a tilt, and a place in each orientation.</summary>
    static readonly (string Sprite, float Size, float Tilt, (float, float) Landscape, (float, float) Portrait)[] Gems =
    [
        ("ruby", 96, 14, (-536, 104), (-272, 136)),
        ("citrine", 72, -12, (-432, 232), (-280, 568)),
        ("sapphire", 68, -16, (-176, 32), (120, 208)),
        ("emerald", 80, 12, (384, 280), (280, 568)),
        ("amethyst", 96, -14, (528, 88), (280, -112)),
        ("amber", 64, 18, (416, -16), (-288, -56)),
    ];

    /// <summary>The parts of the start scene that its code reaches.</summary>
    sealed record Look(
        Node Scene,
        SceneUi Ui,
        UiTexture Background,
        UiTexture Logo,
        (TweenPosition Slide, ProgressBar Bar, Label Caption, Label Percentage) Loading,
        (Node Root, KitButton Play, KitButton SignIn, Button Settings, Node Bonus) Menu,
        Label PlayerId
    );

    [Template("Scenes/StartScene")]
    static Node Build()
    {
        var (scene, ui, background, logo, loading, menu, playerId) = BuildLook(withMenu: true);
        var title = ui.Root.Node.Add(
            new StartUI
            {
                uiRoot = ui.Root,
                orientationController = ui.OrientationController,
                orientableBackground = background,
                title = logo,
                loadUI = loading.Slide.Node,
                progressTween = loading.Slide,
                progressLabel = loading.Caption,
                icon = loading.Bar.Thumb!,
                startUI = menu.Root,
                playBtn = menu.Play,
                playBtnLabel = menu.Play.Label,
                socialBtn = menu.SignIn,
                socialBtnLabel = menu.SignIn.Label,
                settingsBtn = menu.Settings,
                bonusPanel = menu.Bonus,
                uid = playerId,
            }
        );
        scene.Add(
            new StartScene
            {
                ui = title,
                progress = loading.Bar,
                progressCountLabel = loading.Percentage,
            }
        );
        return scene;
    }

    /// <summary>
    /// The start scene without its code, as it stands at its first frame: the loading panel up, no buttons, the texts in
    /// the player's language. It needs neither the game data, nor the profile, nor the other templates, so it can be
    /// drawn at once.
    /// </summary>
    internal static Node BuildFirstLook()
    {
        // The scene switcher pins the player's orientation on its first frame; the look is laid out for the same.
        if (SettingsManager.IsOrientationLocked())
            Screen.Orientation = SettingsManager.GetScreenOrientationFromSave();
        var look = BuildLook(withMenu: false);
        StartUI.ShowLanguage(look.Logo, look.Loading.Caption);
        look.Background.AspectRule = Screen.IsPortrait ? AspectRule.BasedOnHeight : AspectRule.BasedOnWidth;
        return look.Scene;
    }

    static Look BuildLook(bool withMenu)
    {
        var scene = new Node("StartScene");
        var ui = scene.AddSceneUi();
        var background = ui.Panel.AddBackdrop("title");
        var logo = AddLogo(ui.Panel);
        AddCatAmongGems(ui.Panel);
        var loading = AddLoadingPanel(ui.Panel);
        var menu = withMenu ? AddMenu(ui.Panel) : default;
        return new(scene, ui, background, logo, loading, menu, AddPlayerId(ui.Panel));
    }

    static UiTexture AddLogo(Node panel)
    {
        var place = panel.AddChild("Logo").At(landscape: (0, 208), portrait: (0, 392));
        place.AddRays(1100, alpha: 0.4f);
        var logo = place.AddPicture(null, 656, 246).Floating(rise: 12, seconds: 4);
        logo.Node.AddSparkle(56, seconds: 1.7f).At(-248, 48);
        logo.Node.AddSparkle(40, seconds: 2.3f).At(72, 56);
        logo.Node.AddSparkle(48, seconds: 1.3f).At(264, -32);
        logo.Node.PoppingIn(delay: 0);
        return logo;
    }

    static void AddCatAmongGems(Node panel)
    {
        // He leaves the screen to a window that seats its own Zandrel, such as the sign-in.
        panel.AddCat(CatPose.Waving, 344).At(landscape: (-424, -136), portrait: (-32, -16)).StepsAside = true;
        foreach (var (index, gem) in Gems.Index())
        {
            // Each keeps a time of its own, or they would move like one board.
            var seconds = 2.4f + 0.35f * index;
            var place = panel.AddChild("Gem").At(gem.Landscape, gem.Portrait).PoppingIn(delay: 0.2f + 0.07f * index);
            var halo = place.AddGlow(2 * gem.Size, Color.White with { A = 0.55f }).Floating(rise: 20, seconds).Node;
            halo.AddIcon(gem.Sprite, gem.Size, GemAtlas).Node.Swaying(gem.Tilt, 1.5f * seconds);
            halo.AddSparkle(gem.Size / 2, seconds / 2).At(gem.Size * 0.36f, gem.Size * 0.36f);
        }
    }

    static (TweenPosition Slide, ProgressBar Bar, Label Caption, Label Percentage) AddLoadingPanel(Node panel)
    {
        var place = panel.AddChild("LoadingPlace").At(landscape: (72, -248), portrait: (0, -432));
        var board = place.AddBoard(BarWidth + 88, 136);
        var bar = board.AddBar(BarWidth, 40).At(0, -20);
        bar.Thumb = bar.Node.AddIcon("citrine", 64, GemAtlas).Node;
        var percentage = board.AddText("0%", TextStyle.Heading).Aligned(Pivot.Right).At(BarWidth / 2 - 8, 28);
        var caption = board.AddText("", TextStyle.Heading, 416).Aligned(Pivot.Left).At(8 - BarWidth / 2, 28);

        // It stands at its end, and is only ever played back.
        var slide = new TweenPosition
        {
            From = new(0, -320, 0),
            To = Vector3.Zero,
            Duration = 0.1f,
            Curve = Curve.EaseOut,
            Factor = 1,
            Enabled = false,
        };
        return (board.Add(slide), bar, caption, percentage);
    }

    static (Node Root, KitButton Play, KitButton SignIn, Button Settings, Node Bonus) AddMenu(Node panel)
    {
        var menu = panel.AddChild("Menu");
        var column = menu.AddChild("Buttons").At(landscape: (0, -104), portrait: (0, -312));

        var beat = column.AddChild("Play").PoppingIn(delay: 0).AddBox("Beat", 384, 112).Get<Widget>().Pulsing(1.05f);
        var play = beat.Node.AddButton(null, width: 384, height: 112).WithIcon("glyph-play");

        var social = column.AddChild("SignIn", 0, -128).PoppingIn(delay: 0.08f);
        var signIn = social.AddButton(null, Hue.Blue, width: 336).WithIcon("glyph-friends");

        var settingsAt = CornerMargin + SettingsSize / 2;
        var corner = menu.AddAnchor(Pivot.BottomRight)
            .AddChild("Settings", -settingsAt, settingsAt)
            .PoppingIn(delay: 0.16f);
        return (
            menu,
            play,
            signIn,
            corner.AddRoundButton("glyph-settings", size: SettingsSize),
            AddSignInBonus(social)
        );
    }

    /// <summary>The gift rides inside the pill, at its left end, ahead of the line it goes with.</summary>
    static Node AddSignInBonus(Node social)
    {
        var bonus = social.AddChild("Bonus", 0, -BonusDrop);
        // Scaled as a whole, so that the pill's round ends stay round at its greater height.
        var pill = bonus.AddSprite("pill").Named("Face");
        pill.Width = BonusWidth * PillScale;
        pill.Node.Scale = new(1 / PillScale);
        var giftX = -BonusWidth / 2 + BonusGiftInset + BonusGiftSize / 2;
        bonus.AddIcon("gift", BonusGiftSize).At(giftX, 0).Pulsing(1.08f, seconds: 1.8f);
        var textLeft = giftX + BonusGiftSize / 2 + 8;
        var textWidth = BonusWidth / 2 - BonusGiftInset - textLeft;
        bonus
            .AddLabel("title-sign-in-bonus", TextStyle.Light with { Size = 22 }, textWidth)
            .At(textLeft + textWidth / 2, 0);
        return bonus;
    }

    /// <summary>The player's id, which support asks for: in the corner, small and faint, off the picture's way.</summary>
    static Label AddPlayerId(Node panel)
    {
        var id = panel
            .AddAnchor(Pivot.BottomLeft)
            .AddText("", PlayerIdStyle)
            .Aligned(Pivot.BottomLeft)
            .At(CornerMargin, CornerMargin);
        id.Alpha = PlayerIdAlpha;
        return id;
    }

    /// <summary>Grows from nothing when it is first shown.</summary>
    static Node PoppingIn(this Node node, float delay)
    {
        node.Scale = Vector2.Zero;
        node.Add(
            new TweenScale
            {
                From = Vector2.Zero,
                To = Vector2.One,
                Delay = delay,
                Duration = 0.35f,
                Curve = Curve.Overshoot,
            }
        );
        return node;
    }

    static void Swaying(this Node node, float degrees, float seconds) =>
        node.Add(
            new TweenRotation
            {
                From = degrees,
                To = -degrees / 2,
                Duration = seconds / 2,
                Curve = Curve.EaseInOut,
                Style = TweenStyle.PingPong,
            }
        );
}
