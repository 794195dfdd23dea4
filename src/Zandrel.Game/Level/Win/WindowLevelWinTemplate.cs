namespace Zandrel.Game;

static class WindowLevelWinTemplate
{
    const float Width = 560;
    const float Height = 600;
    const float BigStar = 144;
    const float StarsY = 84;

    /// <summary>The level's number, high under the ribbon, so that the stars keep clear of it as they land.</summary>
    const float LevelY = 228;
    const float StarsGlow = 440;

    /// <summary>Where round the stars the sparkles twinkle, how large, and how fast.</summary>
    static readonly (float X, float Y, float Size, float Seconds)[] Sparkles =
    [
        (-240, 72, 40, 1.6f),
        (232, 88, 32, 1.3f),
        (-112, -48, 28, 1.9f),
        (120, -44, 32, 1.5f),
    ];

    /// <summary>
    /// The gold stars land one after another, once the window has come in, and all three are in within a second and a
    /// third: a slower fall leaves the window telling a one-star win long enough to be read so.
    /// </summary>
    const float StarsApart = 0.25f;

    const float FirstStarDelay = 0.35f;

    /// <summary>
    /// How far above its socket, in star sizes, a gold star starts its flight: it grows on the way down from under the
    /// level's number, so that it never crosses the number or the ribbon.
    /// </summary>
    const float GhostRise = 0.25f;

    /// <summary>The well that holds the score, by its centre's height in the frame.</summary>
    const float WellWidth = 400;

    const float WellHeight = 176;
    const float WellY = -88;

    /// <summary>How far the news in landscape reaches above the score's well, so that no rim of it shows.</summary>
    const float WellCover = 8;

    /// <summary>He is drawn at this height, then takes the size of the HUD's cat whose place he takes.</summary>
    const float CatHeight = 176;

    /// <summary>Beside the frame, in the middle of the friends' column, and at that share of his size.</summary>
    const float BesideX = Width / 2 + 24 + 160;

    const float BesideSize = 0.8f;

    const float FadingWidth = 520;
    const float FadingHeight = 280;

    /// <summary>The middle of the card's right side, where the news and the people it is about stand.</summary>
    const float NewsX = 80;

    /// <summary>The middle of its left side, where the stars and the score are told again.</summary>
    const float RetoldX = -176;

    /// <summary>A friend's name or points shrink no further than this, and a name longer still ends in an ellipsis.</summary>
    const float SmallestPersonText = 20;

    /// <summary>The names under which the news keeps the player and the friend beaten.</summary>
    const string Winner = "Winner";

    const string Loser = "Looser";

    [Template("Windows/WindowLevelWin")]
    static Node Build()
    {
        var window = Kit.Window("level-win-title", Width, Height, WindowMotion.SlideCentred);
        var body = window.Body;

        var wide = window.Behind.AddChild("Landscape");
        wide.AddRays(1100, alpha: 0.5f);
        var tall = window.Behind.AddChild("Portrait");
        tall.AddRays(900, alpha: 0.5f);

        var levelId = body.AddLevelNumberLine("level-win-level", LevelY);

        // A warm glow behind the stars, and sparkles that twinkle round them.
        body.AddGlow(StarsGlow, Palette.Gold with { A = 0.45f }).At(0, StarsY + 16);
        foreach (var (x, y, size, seconds) in Sparkles)
            body.AddSparkle(size, seconds).Tinted(Palette.Gold).At(x, StarsY + y);
        var starsRow = body.AddChild("Stars", 0, StarsY);
        var stars = starsRow.Add(
            new LevelWinStarsContentController { starsList = AddStars(starsRow, BigStar, main: true) }
        );

        var well = body.AddWell(WellWidth, WellHeight).At(0, WellY);
        well.AddLabel("level-win-score", TextStyle.Heading, 320).At(0, 52);
        var score = well.AddText("", TextStyle.Number with { Size = 56 }, 360).At(0, 0);
        var best = well.AddRow(spacing: 8).At(0, -56);
        best.AddLabel("level-win-best", TextStyle.Body, 160).Aligned(Pivot.Right);
        var record = best.AddText("", TextStyle.Body, 160).Aligned(Pivot.Left);

        var controller = window.Root.Add(
            new LevelWinWindowController
            {
                uiLandscape = wide,
                uiPortrait = tall,
                background = window.Frame,
                _starsController = stars,
                _idController = null!,
                _recordController = null!,
                scoreLabel = score,
            }
        );
        stars.windowController = controller;
        controller._idController = window.Root.Add(
            new LevelWinLevelIdController { windowController = controller, levelId = levelId }
        );
        controller._recordController = window.Root.Add(
            new LevelWinRecordLabelController { windowController = controller, recordLabel = record }
        );
        controller.mainPartButtonsController = body.Add(
            new LevelWinButtonsController
            {
                windowController = controller,
                closeBtn = window.AddCloseButton(),
                nextLevelBtn = body.AddButton("level-win-next", width: 264).At(0, window.ButtonY),
                shareBtn = body.AddRoundButton("glyph-share").Named("ShareButton").At(196, window.ButtonY),
                shareAndNextLeveBtn = body.AddButton("level-win-share-next", width: 320)
                    .Named("ShareAndNextButton")
                    .At(0, window.ButtonY),
            }
        );
        // After the main part's buttons, so that in landscape the news lies over them.
        var fading = AddFadingPart(window, starsRow, out controller.newsScoreLabel);
        fading.fadingPartButtonsController.windowController = controller;
        fading.starsController.windowController = controller;
        controller.socialController = window.Root.Add(
            new LevelWinSocialFriendsController
            {
                windowController = controller,
                Enabled = false,
                fadingController = fading,
                bestPanel = fading.uiFirstPlace,
                scoreOutrunPanel = fading.uiFriendsScoreOutrun,
                levelOutrunPanel = fading.uiFriendsLevelOutrun,
                _fadingPartLevelId = controller._idController,
            }
        );
        // The friends' panel stands beside the frame, or under it on an upright screen.
        controller.AddSocialPanels(window.Root, Width, Height, (null, null));

        // He cheers where the HUD's own cat stood before stepping aside for him, which leaves the HUD's counters and
        // goals in sight: under the goals left of the frame on a lying screen, and at the right end of the HUD's card,
        // above the ribbon, on an upright one. When the goals take that place on a lying screen, he stands on the
        // ground right of the frame, under the sign-in panel, a little smaller; where the friends' column fills that
        // side too, he stays away, as the HUD's cat does.
        foreach (var shape in new[] { wide, tall })
        {
            var cat = shape.AddCat(CatPose.Cheering, CatHeight);
            cat.FacesInward = true;
            var social = shape.FindChild("Social");
            cat.Node.Add(
                new CatSeat
                {
                    Cat = cat,
                    Keep = social is null ? [] : [social.Child("Champions"), social.Child("Auth")],
                    Landscape = [CatSeat.Place.HudCats, CatSeat.Place.OnGround(BesideX, BesideSize)],
                    Portrait = [CatSeat.Place.HudCats],
                }
            );
        }
        return window.Root;
    }

    /// <summary>Over the frame's lower part: the stars again, the news about friends, and a way on that also tells them.</summary>
    static LevelWinFadingPartController AddFadingPart(KitWindow window, Node mainStars, out Label score)
    {
        // The news comes over the frame's lower part, in place of the score and the buttons, and takes the presses
        // that would reach them; the friends' panel keeps its place beside or under the frame.
        var holderY = WellY + WellHeight / 2 + WellCover - FadingHeight / 2;
        var holder = window.Body.AddChild("FadingPart", 0, holderY);
        var part = holder.AddChild("Content");
        var card = part.AddCard(FadingWidth, FadingHeight);
        card.Add<Collider>();
        // Its stars stand in the window's, at their size and on their spot, so that the stars show once.
        var stars = part.AddChild("Stars", 0, StarsY - holderY);
        var starsContent = stars.Add(
            new LevelWinStarsContentController { starsList = AddStars(stars, BigStar, main: false) }
        );
        LightEarnedStars(starsContent);
        part.Add(new LevelWinStarsHandOver { mainStars = mainStars });
        // What the news covers of the score, level with the faces of the people it is about.
        card.AddLabel("level-win-score", TextStyle.Body with { Size = 22 }, 160).At(RetoldX, 44);
        score = card.AddText("", TextStyle.Number with { Size = 36 }, 160).Named("Score").At(RetoldX, 8);
        var firstPlace = AddNews(
            card,
            "Best",
            "level-win-first-place",
            [.. Enum.GetNames<SocialFriendsTopPlayerData.Places>()]
        );
        var scoreOutrun = AddNews(card, "ScoreOutrun", "level-win-score-outrun", [Winner, Loser]);
        var levelOutrun = AddNews(card, "LevelOutrun", "level-win-level-outrun", [Winner, Loser]);
        // The news shows one way on at a time, so it stands in the middle, and the share alone would stand left of it.
        var buttonsY = -FadingHeight / 2 + 44;
        var buttons = new LevelWinButtonsController
        {
            windowController = null!,
            isFadingPart = true,
            // Its cross is the window's own, on the same spot: the news is a part of the window, and the cross closes
            // the window, as the window's always does, so the news has no small cross that seems to close only it.
            closeBtn = part.AddSpriteButton("close", Kit.CloseButtonSize)
                .Named("CloseButton")
                .At(Kit.CloseButtonX(Width), Height / 2 - Kit.CloseButtonInset - holderY),
            nextLevelBtn = card.AddButton("level-win-next", width: 264).At(0, buttonsY),
            shareBtn = card.AddRoundButton("glyph-share", size: 56).Named("ShareButton").At(-200, buttonsY),
            shareAndNextLeveBtn = card.AddButton("level-win-share-next", width: 352)
                .Named("ShareAndNextButton")
                .At(0, buttonsY),
        };
        part.Add(buttons);
        part.SetActive(false);
        return holder.Add(
            new LevelWinFadingPartController
            {
                starsController = starsContent,
                fadingPartButtonsController = buttons,
                animationFade = part.Add(
                    new TweenAlpha
                    {
                        From = 0,
                        To = 1,
                        Duration = 0.4f,
                        Enabled = false,
                    }
                ),
                uiFirstPlace = firstPlace,
                uiFriendsScoreOutrun = scoreOutrun,
                uiFriendsLevelOutrun = levelOutrun,
            }
        );
    }

    /// <summary>One kind of news: its line, and the people it is about, each with a face, a name and points.</summary>
    static Node AddNews(Node card, string name, string key, string[] people)
    {
        var news = card.AddChild(name, NewsX, 0).Hidden();
        news.AddLabel(key, TextStyle.Body with { Size = 22 }, 320, 56).At(0, 96).Node.Add(new EvenLines());
        const float apart = 108;
        for (var index = 0; index < people.Length; index++)
        {
            // Straight under the news, where the friends' results find them by name.
            var place = news.AddBox(people[index], 104, 112).At((index - (people.Length - 1) / 2f) * apart, 16);
            var face = place.AddPortrait(64);
            face.Node.Name = "Photo";
            face.Node.Add(new DownloadTexTop { target = face, defaultAvatar = face.Texture });
            face.Whole().Name = "Avatar";
            face.Whole().At(0, 24);
            var personName = place.AddText("", TextStyle.Body, 104).Named("Name").At(0, -22);
            var points = place.AddText("", TextStyle.Prize with { Size = 28 }, 104).Named("Score").At(0, -50);
            personName.MinFontSize = points.MinFontSize = SmallestPersonText;
        }
        return news;
    }

    /// <summary>
    /// The news's silver sockets pop in; each that the win earned turns gold once it has popped in, so that the news
    /// repeats the stars of the win.
    /// </summary>
    static void LightEarnedStars(LevelWinStarsContentController content)
    {
        foreach (var (index, star) in content.starsList.Index())
            star.mainStarScalingAnimator.OnFinished(() =>
            {
                if (content.windowController?.LevelData is not { } level)
                    return;
                if (index >= level.levelLib.GetCompleteStarsCount(level.score))
                    return;
                star.SetToGold();
                star.SetToSmall();
            });
    }

    /// <summary>
    /// Three silver sockets, the middle one higher and larger. In the main part a gold star waits in each, shrunk to
    /// nothing, and flies in when its tweens are started; in the lower part the sockets themselves pop in.
    /// </summary>
    static List<LevelWinStarController> AddStars(Node row, float size, bool main)
    {
        var stars = new List<LevelWinStarController>();
        for (var index = 0; index < 3; index++)
        {
            var isMiddle = index == 1;
            var side = isMiddle ? size * 1.2f : size;
            var place = new Vector3((index - 1) * size * 1.1f, isMiddle ? size * 0.16f : 0, 0);
            var socket = row.AddSprite(
                main
                    ? LevelWinStarController.silverBigStarSpriteName
                    : LevelWinStarController.silverSmallStarSpriteName,
                side,
                side
            );
            socket.Node.Name = "Star";
            socket.Node.Position = place;

            var ghost = socket.Node.AddSprite(LevelWinStarController.goldBigStarSpriteName, side, side).Named("Ghost");
            ghost.Node.Scale = main ? Vector2.Zero : Vector2.One;
            ghost.Node.SetActive(false);
            var delay = (main ? FirstStarDelay : 0) + index * StarsApart;
            stars.Add(
                socket.Node.Add(
                    new LevelWinStarController
                    {
                        mainStarPositionAnimator = socket.Node.Add(
                            new TweenPosition
                            {
                                From = place + new Vector3(0, -24, 0),
                                To = place,
                                Duration = 0.3f,
                                Delay = delay,
                                Curve = Curve.EaseOut,
                                Enabled = false,
                            }
                        ),
                        mainStarScalingAnimator = socket.Node.Add(
                            new TweenScale
                            {
                                From = Vector2.Zero,
                                To = Vector2.One,
                                Duration = 0.3f,
                                Delay = delay,
                                Curve = Curve.Overshoot,
                                Enabled = false,
                            }
                        ),
                        ghostStarPositionAnimator = ghost.Node.Add(
                            new TweenPosition
                            {
                                From = new(0, size * GhostRise, 0),
                                To = Vector3.Zero,
                                Duration = 0.45f,
                                Delay = delay,
                                Curve = Curve.EaseOut,
                                Enabled = false,
                            }
                        ),
                        ghostStarScalingAnimator = ghost.Node.Add(
                            new TweenScale
                            {
                                From = new(0.2f),
                                To = Vector2.One,
                                Duration = 0.45f,
                                Delay = delay,
                                Curve = Curve.Overshoot,
                                Enabled = false,
                            }
                        ),
                    }
                )
            );
        }
        return stars;
    }
}
