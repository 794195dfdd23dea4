namespace Zandrel.Game;

static class WindowStartLevelTemplate
{
    const float Width = 672;
    const float Height = 624;
    const float StarSize = 56;
    const float GoalWidth = 96;
    const float BoostSize = 80;
    const float WideCatHeight = 184;
    const float CatGap = 16;

    [Template("Windows/WindowStartLevel")]
    static Node Build()
    {
        var window = Kit.Window("start-level-title", Width, Height);
        var body = window.Body;
        var wide = window.Behind.AddChild("Landscape");
        // Left of the frame, where the friends' panel on its right leaves him; the level's own cat steps aside for him
        // when a win leads on to the next level.
        wide.AddCat(CatPose.Waving, WideCatHeight)
            .At(-Width / 2 - CatGap - WideCatHeight * 96 / 216, (WideCatHeight - Height) / 2);
        var tall = window.Behind.AddChild("Portrait");
        var tallCat = tall.AddCat(CatPose.Waving, 184).At(-176, -400);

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

        var goalsWell = body.AddWell(Width - 80, 144).At(0, 28);
        goalsWell.AddLabel("start-level-goals", TextStyle.Heading, 480).At(0, 48);
        var goals = goalsWell.AddChild("Goals", 0, -20).AddChild("Items");

        var boostsWell = body.AddWell(Width - 80, 128).At(0, -120);
        var boostsPart = boostsWell.AddChild("Boosts");
        boostsPart.AddLabel("start-level-boosts", TextStyle.Heading, 216, 96).At(-168, 0);
        var boostsRow = boostsPart.AddRow(spacing: 32).At(112, 0);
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
                rowWidth = Width - 112,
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
        // Under an upright window the friends' panel stands where the cat does.
        controller.AddSocialPanels(window.Root, Width, Height, (null, tallCat.Node));
        return window.Root;
    }

    /// <summary>Drawn right of its origin, which the row lays out from the left.</summary>
    static Node BuildGoal()
    {
        var item = new Node("Goal");
        item.AddBox("Room", GoalWidth, 100).At(GoalWidth / 2, 0);
        var middle = GoalWidth / 2;
        var icon = item.AddGoalIcon(64).Named("Sprite").At(middle, 12);
        var count = item.AddText("", TextStyle.Number with { Size = 26 }, GoalWidth).At(middle, -36);
        var score = item.AddText("", TextStyle.Prize with { Size = 28 }, GoalWidth)
            .Named("StarsLabel")
            .At(middle, -36)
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

    static Node BuildBoost()
    {
        var item = new Node("Boost");
        item.AddBox("Room", BoostSize, BoostSize);
        var icon = item.AddIcon("item_04_256x256", BoostSize * 0.86f).Named("Icon");
        var toggle = item.AddChild("Tick", 30, -30).AddCheckBox();
        toggle.Node.Scale = new(0.6f);

        // The count of owned ones sits on the corner of the picture, and goes with the tick box.
        toggle.Node.AddSprite("badge", 64, 56).Named("Badge").At(0, 108);
        toggle.Node.AddText("", new(36, Color.White), 52).Named("Label").At(0, 108);
        var buy = item.AddSpriteButton("plus", 56).Named("Buy").At(30, -30);
        return item.Add(
            new StartLevelBoostItemController
            {
                addBtn = buy,
                toggle = toggle,
                icon = icon,
            }
        ).Node;
    }
}
