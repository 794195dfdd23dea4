namespace Zandrel.Game;

/// <summary>
/// The mailbox: a framed, scrolling list of letters under a ribbon, with the way back at the top and the get-all button
/// below. The list takes two letters a line lying and one standing.
/// </summary>
static class PresentsSceneTemplate
{
    /// <summary>The cat, who signs the game's own gifts.</summary>
    const string SystemAvatar = "Mailbox/mail_cat";

    const float EdgeInset = 56;

    const float RowHeight = 152;
    const float RowWidthLandscape = 528;
    const float RowWidthPortrait = 576;
    const float RowGap = 16;
    const float AvatarSize = 104;
    const float ButtonWidth = 152;
    const float ButtonHeight = 56;

    /// <summary>The round button that turns a letter down, inside the card's top right corner.</summary>
    const float DeclineSize = 56;

    const float DeclineInset = 16;
    const float DeclineY = 36;
    const float Padding = 24;
    const float BadgeSize = 52;
    const float ClockSize = 32;

    static readonly Vector2 CellLandscape = new(RowWidthLandscape + RowGap, RowHeight + RowGap);
    static readonly Vector2 CellPortrait = new(RowWidthPortrait + RowGap, RowHeight + RowGap);
    const int ColumnsLandscape = 2;
    const float EmptyShelfCatHeight = 176;
    const float EmptyShelfCatX = 400;
    const float EmptyShelfCatY = 152;
    const float EmptyShelfNoticeX = 120;
    const int ColumnsPortrait = 1;

    [Template("Scenes/PresentsScene")]
    static Node Build()
    {
        var scene = new Node("PresentsScene");
        var ui = scene.AddSceneUi();
        var backdrop = ui.Panel.AddBackdrop("market");

        var top = ui.Panel.AddChild("TopBar");
        var topPanel = top.Add(new Panel());
        var header = top.AddAnchor(Pivot.Top).AddChild("Header");
        var headerSlide = ScreenShelf.AddSlide(header, up: true);
        header.AddRibbon("presents-title", 420).At(landscape: (0, -56), portrait: (0, -144));
        var left = top.AddAnchor(Pivot.TopLeft).AddChild("Left");
        var back = left.AddRoundButton("glyph-back", Hue.Blue, 80).Named("BackButton").At(EdgeInset, -EdgeInset);
        var backSlide = ScreenShelf.AddSlide(left, up: true);

        var shelf = ScreenShelf.Add(ui.Panel, landscape: (0, -16), portrait: (0, -24), CellLandscape, ColumnsLandscape);
        // The letters are laid out when they arrive, turn or leave: a grid placing them in every frame would hold a
        // leaving letter in its cell and snap the rest into the gap, where they should slide.
        shelf.Grid.IsAutomatic = false;
        // An empty shelf is a quiet one: the cat naps beside the notice (over it on the tall shelf), and comes and goes
        // with it; lying, the two stand together in the middle of the shelf.
        var message = shelf
            .Place.AddText("", TextStyle.Heading, 560, 120)
            .Named("Message")
            .At(landscape: (EmptyShelfNoticeX, 0), portrait: (0, 0));
        message
            .Node.AddCat(CatPose.Sleeping, EmptyShelfCatHeight)
            .At(landscape: (-EmptyShelfCatX, 0), portrait: (0, EmptyShelfCatY));
        // A thin bar down the right of the parchment tells a list that runs on past the frame from one that ends
        // there; it is not drawn while the letters fit.
        var scrollBar = shelf
            .Place.AddChild("ScrollBar")
            .Add(
                new ScrollBar
                {
                    View = shelf.View,
                    Color = Palette.SoftInk,
                    Size = new(PresentsUI.ScrollBarWidth, 100),
                }
            );
        var bottom = top.AddAnchor(Pivot.Bottom).AddChild("Bottom");
        var bottomSlide = ScreenShelf.AddSlide(bottom, up: false);
        var getAll = bottom
            .AddButton("presents-get-all", Hue.Green, 320, 64)
            .Named("GetAllButton")
            .At(landscape: (0, 60), portrait: (0, 96));

        scene.Add(new PresentsScene { backButton = back });
        ui.Root.Node.Add(
            new PresentsUI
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
                animatorsList = [headerSlide, backSlide, bottomSlide],
                animatorsPanel = topPanel,
                shelfFrame = shelf.Frame,
                scrollBar = scrollBar,
                itemGridPrototype = PrefabHelper.GetPrefab(PresentsUI.ItemTemplatePath),
                exceptionLabel = message,
                getAllButton = getAll,
                avatarSystemUser = Resources.GetTexture(SystemAvatar),
            }
        );
        return scene;
    }

    /// <summary>One letter, laid out for each orientation: the two differ only in width.</summary>
    [Template(PresentsUI.ItemTemplatePath)]
    static Node BuildItem()
    {
        var entry = new Node("PresentsItem");
        entry.AddBox("Room", RowWidthLandscape, RowHeight);
        var (landscape, viewLandscape, buttonsLandscape) = AddSide(entry, "Landscape", RowWidthLandscape);
        var (portrait, viewPortrait, buttonsPortrait) = AddSide(entry, "Portrait", RowWidthPortrait);
        entry.Add(
            new PresentsItemController
            {
                uiLandscape = landscape,
                uiPortrait = portrait,
                viewLandscape = viewLandscape,
                viewPortrait = viewPortrait,
                buttonsLandscape = buttonsLandscape,
                buttonsPortrait = buttonsPortrait,
            }
        );
        return entry;
    }

    static (Node Side, PresentsItemView View, PresentsItemButtonsController Buttons) AddSide(
        Node entry,
        string name,
        float width
    )
    {
        var side = entry.AddChild(name);
        side.AddCard(width, RowHeight);
        // The name and the message run on one line each, from the portrait to the button that turns the letter down;
        // the timer and the button that takes it share the bottom line.
        var avatarX = -width / 2 + Padding + AvatarSize / 2;
        var textLeft = -width / 2 + Padding + AvatarSize + Padding;
        var declineX = width / 2 - DeclineInset - DeclineSize / 2;
        var textWidth = declineX - DeclineSize / 2 - 8 - textLeft;
        var buttonX = width / 2 - Padding - ButtonWidth / 2;

        var photograph = side.AddPortrait(AvatarSize).At(avatarX, 0);
        var avatar = photograph.Node.Add(
            new DownloadTexTop { target = photograph, defaultAvatar = photograph.Texture }
        );
        // What the letter brings or asks for sits on the portrait's corner.
        var badgeAt = (avatarX + AvatarSize / 2 - 8, -AvatarSize / 2 + 8);
        var life = side.AddIcon("ico_life_82x82", BadgeSize).At(badgeAt.Item1, badgeAt.Item2).Whole();
        var boost = side.AddIcon("", BadgeSize).At(badgeAt.Item1, badgeAt.Item2);

        var nameLabel = side.AddText("", TextStyle.Heading with { Size = 24 }, textWidth)
            .Aligned(Pivot.Left)
            .At(textLeft, 44);
        var userMessage = side.AddChild("UserMessage");
        var description = userMessage
            .AddText("", TextStyle.Body with { Size = 22 }, textWidth, 32)
            .Aligned(Pivot.Left)
            .At(textLeft, 8);
        var systemMessage = side.AddText("", TextStyle.Body with { Size = 22 }, textWidth, 32)
            .Aligned(Pivot.Left)
            .At(textLeft, 8);
        var timer = side.AddChild("Timer").At(textLeft, -44);
        timer.AddIcon("clock", ClockSize).At(ClockSize / 2, 0);
        var time = timer
            .AddText("", TextStyle.Caption with { Size = 22 }, buttonX - ButtonWidth / 2 - textLeft - ClockSize - 16)
            .Aligned(Pivot.Left)
            .At(ClockSize + 8, 0);

        var accept = side.AddButton(null, Hue.Blue, ButtonWidth, ButtonHeight).Named("AcceptButton").At(buttonX, -44);
        var giveLabel = accept.Node.AddLabel("presents-button-take", TextStyle.On(Hue.Blue, 24), ButtonWidth - 24);
        var askLabel = accept.Node.AddLabel("presents-button-send", TextStyle.On(Hue.Blue, 24), ButtonWidth - 24);
        // Not the red cross of a window: the screen has one way out, its back button, and this one only bins a letter.
        var decline = side.AddRoundButton("glyph-bin", Hue.Blue, DeclineSize)
            .Named("DeclineButton")
            .At(declineX, DeclineY);

        var view = side.Add(
            new PresentsItemView
            {
                avatarGameObject = avatar,
                descriptionLabel = description,
                timeLabel = time,
                nameLabel = nameLabel,
                systemMessageLabel = systemMessage,
                userMessageGameObject = userMessage,
                lifeIconGameObject = life,
                boostIconGameObject = boost,
                userMassegGiveButtonLabel = giveLabel,
                userMassegAskButtonLabel = askLabel,
            }
        );
        var buttons = side.Add(
            new PresentsItemButtonsController
            {
                windowViewGameObject = entry,
                isLandscape = name == "Landscape",
                acceptButton = accept,
                cancelButton = decline,
            }
        );
        return (side, view, buttons);
    }
}
