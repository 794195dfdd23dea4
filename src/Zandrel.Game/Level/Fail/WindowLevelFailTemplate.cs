namespace Zandrel.Game;

static class WindowLevelFailTemplate
{
    const float Width = 640;
    const float Height = 560;

    /// <summary>A goal's card, and the space between two cards.</summary>
    const float CardWidth = 96;

    const float CardHeight = 120;
    const float CardsApart = 8;

    /// <summary>A longer row of goals shrinks to this.</summary>
    const float RowWidth = 560;

    /// <summary>The plaque of the player's best, between the goals' well and the buttons.</summary>
    const float PlaqueWidth = 384;

    const float PlaqueHeight = 48;

    const float ShopWidth = 224;
    const float ReplayWidth = 264;
    const float ButtonsApart = 16;

    const float ButtonsLeft = -(ShopWidth + ButtonsApart + ReplayWidth) / 2;

    [Template("Windows/WindowLevelFail")]
    static Node Build()
    {
        var window = Kit.Window("level-fail-title", Width, Height, WindowMotion.SlideCentred);
        var body = window.Body;
        window.AddCatBeside(CatPose.Sad);

        var levelId = body.AddLevelNumberLine("level-fail-level", 176);

        var well = body.AddWell(Width - 80, 232).At(0, 24);
        well.AddLabel("level-fail-goals", TextStyle.Heading, 480).At(0, 80);
        var goals = well.AddChild("Goals", 0, -24);

        // The well lists what the level asked for, each ticked or crossed. The player's best stands on a plaque of its
        // own under a cup, named as the best winning score: only a won play sets it, so a level never won shows 0
        // there however far the lost play got.
        var plaque = body.AddWell(PlaqueWidth, PlaqueHeight).At(0, -124);
        var best = plaque.AddRow(spacing: 8);
        best.AddIcon(ChampionsPanelController.goldCupSprite, PlaqueHeight - 8);
        best.AddLabel("level-fail-best", TextStyle.Body);
        var record = best.AddText("", TextStyle.Body with { Size = 28 });

        window.Root.Add(
            new LevelFailWindowController
            {
                background = window.Frame,
                closeBtn = window.AddCloseButton(),
                replayBtn = body.AddButton("level-fail-replay", width: ReplayWidth)
                    .WithIcon("glyph-replay")
                    .At(ButtonsLeft + ShopWidth + ButtonsApart + ReplayWidth / 2, window.ButtonY),
                askBtn = body.AddButton("market-title", Hue.Blue, ShopWidth)
                    .WithIcon("glyph-shop")
                    .Named("MarketButton")
                    .At(ButtonsLeft + ShopWidth / 2, window.ButtonY),
                goalsContent = goals.AddChild("Items"),
                rowWidth = RowWidth,
                goalItemTemplate = new("Goal", BuildItem),
                recordLabel = record,
                levelIdTitle = levelId,
            }
        );
        return window.Root;
    }

    /// <summary>
    /// A card with the goal's picture, what it asked for, and a tick or a cross on its corner. The window
    /// steps along the row by the count's right edge less the overlap, and centres the row off by the offset; so the
    /// card stands where that leaves 8 between two cards and the whole row in the middle.
    /// </summary>
    static Node BuildItem()
    {
        const float step = CardWidth + CardsApart;
        const float middle = step / 2 - LevelFailWindowController.RowOffset;
        const float countWidth = step + LevelFailWindowController.ItemOverlap - middle;

        var item = new Node("Goal");
        var card = item.AddCard(CardWidth, CardHeight).At(middle, 0);
        var icon = card.AddGoalIcon(60).Named("Sprite").At(0, 20);
        var count = item.AddText("", TextStyle.Number with { Size = 26 }, countWidth).At(middle, -32);
        var mark = card.AddIcon(LevelFailConditionItemController.FailedMark, 40)
            .Named("Mark")
            .At(CardWidth / 2 - 12, CardHeight / 2 - 12);
        item.Add(
            new LevelFailConditionItemController
            {
                sprite = icon,
                label = count,
                completeSprite = mark,
            }
        );
        return item;
    }
}
