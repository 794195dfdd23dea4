namespace Zandrel.Game;

/// <summary>
/// The daily bonus: five day cards, in a row in landscape and in rows of three and two in portrait, over the share box
/// and the green Continue. The cards belong to each layout; the controls are placed once, for either orientation.
/// </summary>
static class WindowDailyBonusTemplate
{
    const float CardStep = 192;

    /// <summary>The cards rise into place from this far below as the window opens.</summary>
    const float SlideRise = 48;

    const float SlideSeconds = PanelWindowController.ANIMATION_DURATION;
    const float AvatarSize = 72;
    const float RewardSize = 56;

    /// <summary>Wide enough for the longest line of the invitation, so that the row centres on its words.</summary>
    const float ShareTextWidth = 288;

    const float TodayRibbonWidth = 200;
    const float TodayRibbonHeight = 56;
    const float TodayRibbonY = 112;

    /// <summary>The light behind today's gift stays inside its card.</summary>
    const float TodayRaysSize = 176;

    /// <summary>
    /// Lying, the window keeps clear of the map's top bar, so that the player sees the lives and coins that the gift
    /// adds to: it is no taller than its cards, the share row and Continue need, and it stands a little below the
    /// middle of the screen, where its ribbon clears the bar's counters.
    /// </summary>
    const float LandscapeHeight = 576;
    const float LandscapeDrop = 32;
    static readonly (float Width, float Height) Landscape = (1088, LandscapeHeight);

    /// <summary>Lying, from the top down: the invitation, the cards, the share row and Continue, each clear of the next.</summary>
    const float LandscapeCaptionY = 220;
    const float LandscapeCardsY = 60;
    const float LandscapeShareY = -124 - LandscapeDrop;
    const float LandscapeContinueY = -LandscapeHeight / 2 + 76 - LandscapeDrop;

    static readonly (float Width, float Height) Portrait = (640, 976);

    /// <summary>Where each day's card stands in portrait: three above, the last two below.</summary>
    static readonly Vector2[] PortraitCards =
    [
        new(-CardStep, 200),
        new(0, 200),
        new(CardStep, 200),
        new(-CardStep / 2, -64),
        new(CardStep / 2, -64),
    ];

    [Template(DailyBonusWindowController.TemplatePath)]
    static Node Build()
    {
        var window = Kit.Window(
            "window-daily-bonus-title",
            Landscape,
            Portrait,
            layout => AddLayout(layout),
            WindowMotion.SlideCentred
        );
        var root = window.Root;
        // The box, its words and the chosen friend's picture keep centred as a row, with or without the friend.
        var share = root.AddChild("Share").At(landscape: (0, LandscapeShareY), portrait: (0, -280)).AddRow();
        // Sharing writes to a friend in the player's name, so the player ticks it: it never starts ticked.
        var toggle = share.AddCheckBox();
        share.AddLabel("window-daily-bonus-share", TextStyle.Body, ShareTextWidth, 64).Alignment = TextAlignment.Left;
        var friend = share.AddBox("Friend", AvatarSize, AvatarSize).Hidden();
        var avatar = friend.AddPortrait(AvatarSize);
        var loader = avatar.Node.Add(new DownloadTexTop { target = avatar });

        var continueButton = root.AddButton("window-daily-bonus-continue", width: 288)
            .Named("ContinueButton")
            .At(landscape: (0, LandscapeContinueY), portrait: (0, -Portrait.Height / 2 + 76));
        var close = root.AddCornerCloseButton(Landscape, Portrait, LandscapeDrop);
        window.UiLandscape.At(0, -LandscapeDrop);

        root.Add(
            new DailyBonusWindowController
            {
                uiLandscape = window.UiLandscape,
                uiPortrait = window.UiPortrait,
                landscapeView = window.Landscape,
                portraitView = window.Portrait,
                animatorsList = [window.Landscape.slide, window.Portrait.slide],
                changebaleObjectsPanel = root.Get<Panel>(),
                shareToggle = toggle,
                friendPanel = friend,
                friendAvatar = loader,
                closeBtn = close,
                continueBtn = continueButton,
            }
        );
        return root;
    }

    static DailyBonusWindowView AddLayout(KitWindow layout)
    {
        var body = layout.Body;
        body.AddLabel("window-daily-bonus-text", TextStyle.Caption, layout.Width - 128, 56)
            .At(0, layout.IsPortrait ? 376 : LandscapeCaptionY);
        var cards = body.AddChild("Cards");
        var items = new List<DailyBonusItemController>();
        for (var day = 1; day <= DailyBonusWindowView.Days; day++)
        {
            var place = layout.IsPortrait ? PortraitCards[day - 1] : new((day - 3) * CardStep, LandscapeCardsY);
            items.Add(AddCard(cards, day).At(place.X, place.Y));
        }
        var slide = cards.Add(
            new TweenPosition
            {
                From = new(0, -SlideRise, 0),
                To = Vector3.Zero,
                Duration = SlideSeconds,
                Curve = Curve.EaseOut,
                Enabled = false,
            }
        );
        return cards.Add(new DailyBonusWindowView { bonusItemsList = items, slide = slide });
    }

    /// <summary>One day: its gift box, bigger by the day, and what it holds under it.</summary>
    static DailyBonusItemController AddCard(Node parent, int day)
    {
        var card = parent.AddChild($"Day{day}");
        var size = DailyBonusItemController.OtherDaySize;
        var background = card.AddSprite(DailyBonusItemController.OtherDaySprite, size.X, size.Y);
        var title = card.AddText("", TextStyle.Body, size.X - 24).At(0, 88);
        // Today's card wears a red ribbon over its top edge in place of the day's number: white on red reads at once
        // on the gold of the highlight.
        var ribbon = card.AddRibbon(null, TodayRibbonWidth, TodayRibbonHeight).At(0, TodayRibbonY).Hidden();
        var today = ribbon.Child("Label").Get<Label>();
        // Light turns and sparks twinkle behind today's gift alone, so that the eye goes to the one to take.
        var light = card.AddChild("TodayLight").At(0, 16).Hidden();
        light.AddRays(TodayRaysSize, alpha: 0.8f);
        light.AddSparkle(32, seconds: 1.6f).At(-56, 48);
        light.AddSparkle(24, seconds: 1.1f).At(60, -16);
        var gift = card.AddIcon($"daily_gift_{day}", 112).At(0, 16);
        var taken = card.AddChild("Taken").At(0, 16).Hidden();
        taken.AddIcon("tick", 88);
        // What the day pays reads at a glance, its picture as tall as its number.
        var reward = card.AddRow(spacing: 4).At(0, -80);
        var icon = reward.AddIcon("", RewardSize);
        var count = reward.AddText("", TextStyle.Number with { Size = 36 });
        return card.Add(
            new DailyBonusItemController
            {
                title = title,
                dayTitle = today,
                todayRibbon = ribbon,
                icon = icon,
                background = background,
                countTitle = count,
                day = day,
                takenMark = taken,
                gift = gift,
                todayLight = light,
            }
        );
    }
}
