namespace Zandrel.Game;

static class WindowStartLevelTemplate
{
    const float Width = 672;
    const float Height = 624;
    const float StarSize = 56;

    /// <summary>A goal's card, and the space between two cards.</summary>
    const float GoalCardWidth = 88;

    const float GoalCardHeight = 96;
    const float GoalCardsApart = 8;
    const float GoalCountMargins = 24;

    /// <summary>A boost's well, and what sits on its lower right corner: the tick box, the buy button or the lock.</summary>
    const float BoostSize = 88;

    const float WideCatHeight = 184;
    const float CatGap = 16;

    /// <summary>
    /// Lying, the window and the friends' panel beside it are set a little smaller, so that the pair fits between the
    /// map's counters at the top and the screen's foot, and between its columns of buttons at either edge.
    /// </summary>
    public const float LandscapeScale = 0.88f;

    /// <summary>How far below the middle of a lying screen the frame stands, its ribbon clear of the life timer.</summary>
    const float LandscapeDrop = 62;

    /// <summary>
    /// Lying, how far left of the middle the frame stands: when the friends' panel comes, the window slides the usual
    /// way aside for it, and the pair then stands between the map's columns, the panel clear of the offers beside the
    /// right one.
    /// </summary>
    const float LandscapeAside = 56;

    [Template("Windows/WindowStartLevel")]
    static Node Build()
    {
        var window = Kit.Window("start-level-title", Width, Height);
        var body = window.Body;
        var wide = window.Behind.AddChild("Landscape");
        // Left of the frame, where the level's own cat steps aside for him when a win leads on to the next level. Once
        // the friends' panel comes the pair moves left, over the map's column there, and he makes way.
        var wideCat = wide.AddCat(CatPose.Waving, WideCatHeight)
            .At(-Width / 2 - CatGap - WideCatHeight * 96 / 216, (WideCatHeight - Height) / 2);
        // Where he would stand over the buttons of a column at the screen's left edge, or a clock under one of them, he
        // keeps out of sight.
        wideCat.Node.Add(new CatSeat { Cat = wideCat, Landscape = [new(wideCat.Node.X, wideCat.Node.Y)] });
        var tall = window.Behind.AddChild("Portrait");
        // Under the frame's left end on an upright screen, his ears clear of its edge.
        var tallCat = tall.AddCat(CatPose.Waving, WideCatHeight).At(-176, -(Height + WideCatHeight) / 2 - CatGap);

        var levelId = body.AddLevelNumberLine("start-level-level", 236);

        var starsRow = body.AddChild("Stars", 0, 180);
        var stars = Enumerable
            .Range(0, 3)
            .Select(index =>
                starsRow
                    .AddSprite(StartLevelStarsController.EmptyStar, StarSize, StarSize)
                    .Named("Star")
                    .At((index - 1) * StarSize * 1.15f, index == 1 ? 10 : 0)
            )
            .ToList();

        var description = body.AddText("", TextStyle.Body, Width - 96, 56).At(0, 128);

        var goalsWell = body.AddWell(Width - 80, 160).At(0, 16);
        goalsWell.AddLabel("start-level-goals", TextStyle.Heading, 480).At(0, 52);
        var goals = goalsWell.AddChild("Goals", 0, -16).AddChild("Items");

        var boostsWell = body.AddWell(Width - 80, 112).At(0, -128);
        var boostsPart = boostsWell.AddChild("Boosts");
        boostsPart.AddLabel("start-level-boosts", TextStyle.Heading, 200, 96).At(-184, 0);
        var boostsRow = boostsPart.AddRow(spacing: 24).At(120, 0);
        var picture = boostsWell.AddChild("Picture");
        picture.AddIcon("item_10_256x256", 88).At(-208, 0);
        picture.AddLabel("start-level-no-boosts", TextStyle.Body, 400, 96).At(48, 0);

        var controller = window.Root.Add(
            new StartLevelWindowController
            {
                uiLandscape = wide,
                uiPortrait = tall,
                background = window.Frame,
                boostContent = null!,
            }
        );
        controller.boostContent = window.Root.Add(
            new StartLevelBoostContentController
            {
                windowController = controller,
                boostsContent = boostsRow,
                pictureContent = picture,
                boostItemTemplate = new("Boost", BuildBoost),
            }
        );
        window.Root.Add(new StartLevelLevelIdController { windowController = controller, levelId = levelId });
        window.Root.Add(new StartLevelStarsController { windowController = controller, stars = stars });
        window.Root.Add(
            new StartLevelDescriptionController { windowController = controller, descriptionLabel = description }
        );
        window.Root.Add(
            new StartLevelConditionsController
            {
                windowController = controller,
                goalsContent = goals,
                goalItemTemplate = new("Goal", BuildGoal),
                rowWidth = Width - 96,
            }
        );
        controller.buttonsController = body.Add(
            new StartLevelButtonsController
            {
                windowController = controller,
                closeBtn = window.AddCloseButton(),
                playBtn = body.AddButton("start-level-play", width: 264).At(0, window.ButtonY),
            }
        );
        controller.mainPartButtonsController = controller.buttonsController;
        controller.socialController = window.Root.Add(
            new StartLevelSocialFriendsController { windowController = controller, Enabled = false }
        );
        SideColumns.AreCoveredBy(window.Root);
        // Under an upright window the friends' panel stands where the cat does.
        controller.AddSocialPanels(window.Root, Width, Height, (wideCat.Node, tallCat.Node), LandscapeScale);
        foreach (var part in (Node[])[window.Behind, window.Frame.Node, window.Body, window.Header])
            part.Add(
                new OrientedPlacement
                {
                    Landscape = part.XY + new Vector2(-LandscapeAside, -LandscapeDrop),
                    Portrait = part.XY,
                    LandscapeScale = LandscapeScale,
                }
            );
        return window.Root;
    }

    /// <summary>
    /// A card with the goal's picture over its count. The row lays the items out from the left, 10 apart by their
    /// bounds and then moved back by half the whole; so each item declares bounds 2 narrower than its card and 5 left
    /// of it, which leaves 8 between two cards and the row of cards in the middle.
    /// </summary>
    static Node BuildGoal()
    {
        const float rowGap = 10;
        var bounds = GoalCardWidth - (rowGap - GoalCardsApart);
        var item = new Node("Goal");
        item.Add(new FixedBounds { Area = Rect.Around(new(bounds / 2, 0), new(bounds, GoalCardHeight)) });
        var card = item.AddCard(GoalCardWidth, GoalCardHeight).At(bounds / 2 + rowGap / 2, 0);
        var icon = card.AddGoalIcon(52).Named("Sprite").At(0, 14);
        // A count keeps 12 off either side of its card, outline and all: a grouped "12,000" shrinks to that.
        var count = card.AddText("", TextStyle.Number with { Size = 26 }, GoalCardWidth - GoalCountMargins).At(0, -28);
        var score = card.AddText("", TextStyle.Prize with { Size = 26 }, GoalCardWidth - GoalCountMargins)
            .Named("StarsLabel")
            .At(0, -28)
            .Hidden();
        return item.Add(
            new StartLevelConditionItemController
            {
                sprite = icon,
                label = count,
                starsLabel = score,
            }
        ).Node;
    }

    /// <summary>
    /// A sunken well with the boost's picture. An owned one has its count on a badge, and the whole well ticks it:
    /// chosen, the well turns green with a tick on its corner. One not owned has a buy button on that corner; a locked
    /// one shows its picture in grey under a lock.
    /// </summary>
    static Node BuildBoost()
    {
        const float markSize = 48;

        var item = new Node("Boost");
        item.Add(new FixedBounds { Area = Rect.Pivoted(new(BoostSize), Pivot.Center) });
        item.AddWell(BoostSize, BoostSize);
        var chosen = item.AddSprite("row-selected", BoostSize, BoostSize).Named("Chosen").Hidden().Node;
        // At least 63 across on a lying screen too, where the window is shown smaller.
        var icon = item.AddIcon("item_04_256x256", BoostSize - 16).Named("Icon");
        var corner = new Vector2(BoostSize / 2 - 8, -BoostSize / 2 + 8);

        var tickBox = item.AddBox("Tick", BoostSize, BoostSize);
        var tick = tickBox.AddIcon("tick", markSize).At(corner.X, corner.Y).Node;
        tickBox.Add(new Collider { Area = Rect.Pivoted(new(BoostSize), Pivot.Center) });
        var toggle = tickBox.Add(new Toggle { OnMark = tick });
        tickBox.Add<ButtonSound>();
        toggle.Changed += isOn => chosen.SetActive(isOn);
        var badge = new Vector2(BoostSize / 2 - 4, BoostSize / 2 - 4);
        tickBox.AddSprite("badge", 48, 40).Named("Badge").At(badge.X, badge.Y);
        tickBox.AddText("", new(24, Color.White), 36).Named("Label").At(badge.X, badge.Y);

        // Set a little larger than the kit's least, since a lying screen shows the window smaller.
        var buy = item.AddSpriteButton("plus", 64).Named("Buy").At(corner.X, corner.Y);
        var locked = item.AddChild("Locked");
        // The picture stays sharp but turns grey, under the lock.
        locked.AddIcon("lock", markSize + 8).At(corner.X, corner.Y);
        locked.SetActive(false);
        return item.Add(
            new StartLevelBoostItemController
            {
                addBtn = buy,
                toggle = toggle,
                icon = icon,
                lockMark = locked,
            }
        ).Node;
    }
}
