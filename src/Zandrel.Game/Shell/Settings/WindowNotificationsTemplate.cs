/*
 * Builds the notification settings window with a landscape and a portrait layout under one
 * controller. Kit.Window calls AddView to fill a layout, and each view is given the same
 * controller. Once the window exists, Build hands the controller both layouts and views and adds
 * it to the root.
 */
namespace Zandrel.Game;

static class WindowNotificationsTemplate
{
    const float RowHeight = 96;
    const float TopicWidth = 472;

    [Template("Windows/WindowNotifications")]
    static Node Build()
    {
        // Controller and views need each other, so the controller is made first with empty
        // references. They must all be filled in before it joins the root.
        var controller = new NotificationsWindowController
        {
            uiLandscape = null!,
            uiPortrait = null!,
            portraitView = null!,
            landscapeView = null!,
        };
        var window = Kit.Window(
            "notifications-title",
            landscape: (1040, 520),
            portrait: (640, 720),
            layout => AddView(layout, controller)
        );
        controller.uiLandscape = window.UiLandscape;
        controller.uiPortrait = window.UiPortrait;
        controller.landscapeView = window.Landscape;
        controller.portraitView = window.Portrait;
        window.Root.Add(controller);
        return window.Root;
    }

    static NotificationsWindowView AddView(KitWindow layout, NotificationsWindowController controller)
    {
        var inside = layout.Inside;
        var mainRow = layout.Body.AddBox("Main", inside.Width, RowHeight).At(0, inside.Top - RowHeight / 2);
        var main = AddRow(mainRow, inside.Width, "notifications-all", "glyph-bell", TextStyle.Heading);

        var topicWidth = layout.IsPortrait ? inside.Width : TopicWidth;
        // Portrait stacks the four topics in one column, 4 × 104 = 416 high; landscape sets them
        // in two columns of 488, 208 high.
        var topics = layout
            .Body.AddGrid(topicWidth + 16, RowHeight + 8, columns: layout.IsPortrait ? 1 : 2)
            .At(0, inside.Center.Y + (layout.IsPortrait ? -16 : 0));
        var lives = AddRow(topics.Node, topicWidth, "notifications-lives", "glyph-heart", TextStyle.Body);
        var news = AddRow(topics.Node, topicWidth, "notifications-news", "glyph-news", TextStyle.Body);
        var offers = AddRow(topics.Node, topicWidth, "notifications-offers", "glyph-sale", TextStyle.Body);
        var posts = AddRow(topics.Node, topicWidth, "notifications-posts", "glyph-share", TextStyle.Body);

        layout.Body.AddLabel("notifications-hint", TextStyle.Caption, inside.Width, 56).At(0, inside.Bottom + 28);

        return layout.Root.Add(
            new NotificationsWindowView
            {
                windowController = controller,
                closeButton = layout.AddCloseButton(),
                gameNotificationsSwitch = main,
                noLifesSwitch = lives,
                newsSwitch = news,
                specialOffersSwitch = offers,
                wallPostsSwitch = posts,
            }
        );
    }

    /// <summary>A card with the topic's glyph and name on the left and its switch on the right.</summary>
    static Switch AddRow(Node parent, float width, string key, string glyph, TextStyle style)
    {
        const float edge = 16;

        var card = parent.AddCard(width, RowHeight);
        // For a width of 472, left is -220, the disc's centre -188, the switch's centre 164 and
        // the label's start -140. The label is then 164 - 64 + 140 = 240 wide and ends 64 short of
        // the switch's centre.
        var left = -width / 2 + edge;
        WindowSettingsTemplate.AddDisc(card, glyph).At(left + 32, 0);
        var switchX = width / 2 - edge - 56;
        card.AddLabel(key, style, switchX - 64 - (left + 80), RowHeight - 24).Aligned(Pivot.Left).At(left + 80, 0);
        return card.AddSwitch(out _).At(switchX, 0);
    }
}
