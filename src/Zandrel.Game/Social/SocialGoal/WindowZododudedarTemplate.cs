namespace Zandrel.Game;

/// <summary>
/// The social goal: three task cards, side by side lying and one above the other standing: sign in, invite a friend,
/// and the coins that the two earn. Each card has its picture, what to do, its button and, once done, a tick.
/// </summary>
static class WindowZododudedarTemplate
{
    const float SlideRise = 48;
    const float SlideSeconds = PanelWindowController.ANIMATION_DURATION;
    const float TickSize = 56;

    // Wide enough for the longest word on a button, "Пригласить", at the kit's own size.
    const float ButtonWidth = 240;
    const float TallButtonWidth = 216;
    const int RewardSlot = 2;

    /// <summary>What the introduction leaves free of the window's width, inside its frame.</summary>
    const float IntroMargin = 80;

    /// <summary>The reward's words stand higher than the tasks', to leave room for its coins under them.</summary>
    const float RewardCaptionRise = 32;

    static readonly (float Width, float Height) Landscape = (1040, 560);
    static readonly (float Width, float Height) Portrait = (640, 880);

    /// <summary>A card of the lying layout, and how far apart their middles stand.</summary>
    static readonly (float Width, float Height) WideCard = (296, 336);
    const float WideCardStep = 312;

    /// <summary>A card of the standing layout, and how far apart their middles stand.</summary>
    static readonly (float Width, float Height) TallCard = (576, 192);
    const float TallCardStep = 208;

    /// <summary>Across a standing card: picture, task's words, button, with room between them.</summary>
    const float TallIconSize = 72;
    const float TallIconX = -232;
    const float TallCaptionX = -72;
    const float TallCaptionWidth = 224;
    const float TallButtonX = 164;

    [Template(ZododudedarWindowController.TemplatePath)]
    static Node Build()
    {
        var window = Kit.Window("goal-title", Landscape, Portrait, AddLayout, WindowMotion.SlideCentred);
        var root = window.Root;
        var close = root.AddCornerCloseButton(Landscape, Portrait);
        root.Add(
            new ZododudedarWindowController
            {
                uiLandscape = window.UiLandscape,
                uiPortrait = window.UiPortrait,
                landscapeView = window.Landscape,
                portraitView = window.Portrait,
                animatorsList = [window.Landscape.slide, window.Portrait.slide],
                changebaleObjectsPanel = root.Get<Panel>(),
                closeBtn = close,
            }
        );
        return root;
    }

    static ZododudedarWindowView AddLayout(KitWindow layout)
    {
        var body = layout.Body;
        body.AddLabel("goal-text", TextStyle.Body, layout.Width - IntroMargin, 64).At(0, layout.IsPortrait ? 316 : 176);
        var cards = body.AddChild("Tasks").At(0, layout.IsPortrait ? -48 : -56);
        var auth = AddTask(cards, layout.IsPortrait, 0, "glyph-person", "goal-task-auth", "goal-auth");
        var share = AddTask(cards, layout.IsPortrait, 1, "glyph-friends", "goal-task-share", "goal-share");
        var reward = AddTask(cards, layout.IsPortrait, RewardSlot, "coin", "goal-task-reward", "goal-reward");
        var (amountX, amountY) = RewardAmountPlace(layout.IsPortrait);
        var amount = reward.Card.AddText("", TextStyle.Prize).At(amountX, amountY);
        var slide = cards.Add(
            new TweenPosition
            {
                From = new(0, cards.Y - SlideRise, 0),
                To = new(0, cards.Y, 0),
                Duration = SlideSeconds,
                Curve = Curve.EaseOut,
                Enabled = false,
            }
        );
        return cards.Add(
            new ZododudedarWindowView
            {
                authBtn = auth.Button,
                shareBtn = share.Button,
                rewardBtn = reward.Button,
                goalLabel = amount,
                authTick = auth.Tick!,
                shareTick = share.Tick!,
                slide = slide,
            }
        );
    }

    /// <summary>The reward card shows its coins where the other cards have their task's words.</summary>
    static (float X, float Y) RewardAmountPlace(bool isPortrait) => isPortrait ? (TallCaptionX, -32) : (0, -40);

    static (Node Card, KitButton Button, Node? Tick) AddTask(
        Node cards,
        bool isPortrait,
        int slot,
        string icon,
        string captionKey,
        string buttonKey
    )
    {
        var (width, height) = isPortrait ? TallCard : WideCard;
        var card = cards.AddCard(width, height);
        card.Name = $"Task{slot}";
        if (isPortrait)
            card.At(0, (1 - slot) * TallCardStep);
        else
            card.At((slot - 1) * WideCardStep, 0);

        var hue = slot == RewardSlot ? Hue.Green : Hue.Blue;
        var button = card.AddButton(buttonKey, hue, isPortrait ? TallButtonWidth : ButtonWidth).Named("TaskButton");
        var tick = slot == RewardSlot ? null : card.AddIcon("tick", TickSize).Named("Tick").Hidden().Node;
        tick?.At(width / 2 - 24, height / 2 - 24);
        var captionY = slot == RewardSlot ? RewardCaptionRise : 0;
        if (isPortrait)
        {
            card.AddIcon(icon, TallIconSize).At(TallIconX, 0);
            card.AddLabel(captionKey, TextStyle.Body, TallCaptionWidth, 96).At(TallCaptionX, captionY);
            button.At(TallButtonX, 0);
        }
        else
        {
            card.AddIcon(icon, 104).At(0, 88);
            card.AddLabel(captionKey, TextStyle.Body, width - 40, 80).At(0, captionY - 8);
            button.At(0, -112);
        }
        return (card, button, tick);
    }
}
