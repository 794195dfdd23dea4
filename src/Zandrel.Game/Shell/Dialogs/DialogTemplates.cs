namespace Zandrel.Game;

static class DialogTemplates
{
    const float ButtonSpread = 136;

    [Template("Windows/WindowAlert")]
    static Node Alert()
    {
        var (window, message) = Dialog(titleKey: null, messageKey: null, CatPose.Thinking);
        return window
            .Root.Add(
                new AlertWindowController
                {
                    titleLabel = window.Title,
                    descriptionLabel = message,
                    // Going on is the main action; a question that costs what the player cannot take back, such
                    // as a life, makes staying the green one (AlertWindowController.MakeStayingTheMainAction).
                    cancelBtn = window.Body.AddButton("dialog-cancel", Hue.Blue).At(-ButtonSpread, window.ButtonY),
                    okBtn = window.Body.AddButton("dialog-ok").At(ButtonSpread, window.ButtonY),
                    closeBtn = window.AddCloseButton(),
                }
            )
            .Node;
    }

    [Template("Windows/WindowInfo")]
    static Node Info()
    {
        var (window, message) = Dialog("window-alert-title", messageKey: null, CatPose.Pointing);
        // A message may end in an address for the player to type, such as a page that nothing would open.
        message.BreaksAddresses = true;
        var ok = window.Body.AddButton("dialog-ok", width: 280).At(0, window.ButtonY);
        return window
            .Root.Add(
                new InfoWindowController
                {
                    titleLabel = window.Title,
                    descriptionLabel = message,
                    okBtn = ok,
                    okButtonLabel = ok.Label,
                }
            )
            .Node;
    }

    [Template("Windows/WindowSubmit")]
    static Node Submit()
    {
        var (window, _) = Dialog("submit-title", "submit-text", CatPose.Waving);
        return window
            .Root.Add(
                new SubmitController
                {
                    closeBtn = window.AddCloseButton(),
                    laterBtn = window.Body.AddButton("submit-later", Hue.Blue).At(-ButtonSpread, window.ButtonY),
                    writeBtn = window.Body.AddButton("submit-write").At(ButtonSpread, window.ButtonY),
                }
            )
            .Node;
    }

    [Template("Windows/WindowPopup")]
    static Node Popup()
    {
        var root = Kit.WindowRoot(WindowMotion.Fade, PanelDepth.Window + 1);
        // A note that passes by hangs from the top of the screen, over the scene's title or counters for a moment,
        // rather than across the buttons in the middle.
        var board = root.AddAnchor(Pivot.Top)
            .AddBoard(PopupWidth, PopupHeight)
            .At(0, -Kit.ScreenEdgeRoom - PopupDrop - PopupHeight / 2);
        board.Add(new Collider { Area = Rect.Around(default, new(PopupWidth, PopupHeight)) });
        var text = board.AddText("", TextStyle.Heading with { Size = 26 }, PopupWidth - 64, PopupHeight - 40);
        text.Node.Add(new EvenLines());
        var popup = root.Add(new WindowPopupController { text = text });
        PointerEvents.Of(board).Clicked += popup.OnClick;
        return root;
    }

    [Template("Windows/WindowLoading")]
    static Node Loading()
    {
        var root = new Node("WindowLoading") { Layer = Kit.WindowsLayer };
        root.Add(new Panel { Depth = PanelDepth.Loading });
        root.AddShade(Palette.Curtain with { A = 0.45f });
        root.AddSprite("disc", atlas: "loading");
        return root.Add<LoadingWindowController>().Node;
    }

    [Template("Windows/WindowHelp")]
    static Node Help()
    {
        var window = Kit.Window("help-title", 560, 600);
        var topics = window.Body.AddColumn(spacing: TopicsApart).At(0, window.Inside.Center.Y);
        return window
            .Root.Add(
                new HelpWindowController
                {
                    closeBtn = window.AddCloseButton(),
                    mainRulesBtn = Topic("help-main-rules", "ico_condition_5_50x50"),
                    combinations_1_Btn = Topic("help-combinations-1", "polosatik_01_50x50"),
                    combinations_2_Btn = Topic("help-combinations-2", "ico_condition_line_of_five"),
                    levelTypes_1_Btn = Topic("help-level-types-1", GoalIcons.Score),
                    levelTypes_2_Btn = Topic("help-level-types-2", "ico_condition_1_50x50"),
                }
            )
            .Node;

        // Each topic shows what it is about at the button's left end, the pictures standing in one column down the
        // list, the caption in the middle.
        Button Topic(string key, string picture)
        {
            var topic = topics.AddButton(key, Hue.Blue, width: TopicWidth);
            topic.Node.AddIcon(picture, TopicPicture, GoalIcons.Atlas).At(-TopicWidth / 2 + TopicPicture / 2 + 16, 0);
            return topic;
        }
    }

    const float PopupWidth = 608;
    const float PopupHeight = 112;

    /// <summary>How far below the screen's top edge the passing note hangs.</summary>
    const float PopupDrop = 8;

    const float TopicWidth = 432;
    const float TopicPicture = 56;
    const float TopicsApart = 16;

    /// <summary>The cat beside a well that holds the message, with room for buttons below.</summary>
    static (KitWindow Window, Label Message) Dialog(string? titleKey, string? messageKey, CatPose pose)
    {
        var window = Kit.Window(titleKey, 648, 440);
        var well = window.Body.AddWell(376, 224).At(100, 44);
        window.Body.AddCat(pose, height: 176).At(-204, 40);
        var message = well.AddLabel(messageKey, TextStyle.Body with { Size = 28 }, 344, 200);
        // A message of a few lines reads as a block, no word left alone on its last line.
        message.Node.Add(new EvenLines());
        return (window, message);
    }
}
