/*
 * Builds specimen scenes straight from the UI kit, with no map or level behind them. Scene makes
 * the shaded background, and Show builds a window over it and plays its opening; the cat and
 * picture shots lay their pieces out without a window. Say picks the English or Russian wording,
 * so the same scenes serve both languages. KitPictures takes its two pictures itself, while the
 * other shots end with their scene left standing.
 */
using Zandrel.Game;
using Zandrel.Platform;

namespace Zandrel.Playtest;

/// <summary>Specimens of everything in the UI kit.</summary>
static class KitShots
{
    [Shot(Bare = true)]
    static void KitPrize(GameDriver game, Album album)
    {
        var panel = Scene();
        // The pills hang from the panel's corners, and their offsets point inwards from there.
        panel.AddAnchor(Pivot.TopRight).AddPill("coin").At(-120, -48).Label.Text = "300";
        panel.AddAnchor(Pivot.TopLeft).AddPill("life", 144, hasPlus: false).At(104, -48).Label.Text = "5";
        Show(
            game,
            panel,
            () =>
            {
                var window = Kit.Window(null, 496, 520);
                window.Title.Text = Say(game, "Level complete!", "Уровень пройден!");
                window.AddCloseButton();
                // The rays go behind the window and, at 1200, are far wider than its 496, so they
                // show around it.
                window.Behind.AddRays(1200, alpha: 0.45f);
                var body = window.Body;
                // Two stars of three are earned: the empty socket on the right mirrors the left
                // star's tilt, and the middle star is larger and higher.
                body.AddIcon("star", 112).At(-124, 100).Node.Rotation = 12;
                body.AddIcon("star-socket", 112).At(124, 100).Node.Rotation = -12;
                body.AddIcon("star", 140).At(0, 128);
                body.AddSparkle().At(48, 168);
                var well = body.AddWell(360, 136).At(0, -40);
                well.AddText(Say(game, "Score", "Очки"), TextStyle.Caption).At(0, 42);
                well.AddText("18 420", TextStyle.Number).At(0, 2);
                well.AddText(Say(game, "Best: 16 950", "Рекорд: 16 950"), TextStyle.Caption).At(0, -42);
                body.AddButton(null).At(0, window.ButtonY).Label.Text = Say(game, "Next", "Дальше");
                // The window reaches 248 to each side and 260 down from its middle. At -344 the
                // cat stands off its left side in landscape, and at -392 it stands below it in
                // portrait.
                body.AddCat(CatPose.Cheering, 256).At(landscape: (-344, -152), portrait: (-184, -392));
                return window.Root;
            }
        );
    }

    [Shot(Bare = true)]
    static void KitControls(GameDriver game, Album album) =>
        Show(
            game,
            Scene(),
            () =>
                Kit.Window(
                    null,
                    (1120, 616),
                    (640, 1120),
                    window =>
                    {
                        window.Title.Text = Say(game, "Everything in the kit", "Всё, что есть в наборе");
                        window.AddCloseButton();
                        // Where At is given two places, the first is for landscape and the second
                        // for portrait. The two groups stand side by side on a wide screen and one
                        // above the other on an upright one.
                        AddButtons(game, window.Body.AddChild("Buttons").At((-268, -16), (0, 248)));
                        AddLists(game, window.Body.AddChild("Lists").At((276, -16), (0, -272)));
                        return window;
                    }
                ).Root
        );

    [Shot(Bare = true)]
    static void KitCat(GameDriver game, Album album)
    {
        // Portrait fits three columns of 236, or 708 across, and landscape five of 248, or 1240.
        var grid = Scene().AddGrid(Screen.IsPortrait ? 236 : 248, 304, columns: Screen.IsPortrait ? 3 : 5).Node;
        // A pose added to the enum appears here by itself. The head alone is drawn smaller.
        foreach (var pose in Enum.GetValues<CatPose>())
            grid.AddCat(pose, pose == CatPose.Head ? 136 : 200);
        grid.AddBubble(192, 128, Pivot.Left)
            .AddText(Say(game, "Swap two gems to make a row!", "Поменяй камни местами!"), TextStyle.Body, 160, 104);
        var board = grid.AddBoard(192, 208);
        board.AddRibbon(null, 240, 64).At(0, 100).FindBelow<Label>()?.Text = Say(game, "Level 14", "Уровень 14");
        board.AddAmount("clock", TextStyle.Heading).At(0, 24).Text = "1:30";
        board.AddBar(144, 24, Hue.Gold).At(0, -40).Value = 0.4f;
        game.Step(2);
    }

    [Shot(Bare = true)]
    static void KitPictures(GameDriver game, Album album)
    {
        // Scene is not used here, because it would lay its shade over the backdrop.
        var panel = new Node("Scene").AddSceneUi().Panel;
        panel.AddBackdrop("title");
        // The wording helper also picks the logo's texture path, since the logo itself differs by
        // language.
        panel.AddPicture(Say(game, "Textures/logo_eng", "Textures/logo_rus"), 640, 240).At((0, 216), (0, 392));
        panel.AddCat(CatPose.Waving, 320).At((-368, -136), (-96, -80));
        panel.AddIcon("ruby", 88, "title").At((-176, 16), (152, 104)).Floating();
        panel.AddButton(null, width: 320, height: 96).At((0, -176), (0, -360)).Label.Text = Say(game, "Play", "Играть");
        game.Step(2);
        album.Take("kit-title");

        // The title's pieces are not removed. The splash goes onto the same panel after them, so
        // the two halves must keep this order.
        panel.AddBackdrop("splash");
        panel.AddCat(CatPose.Sleeping).At(0, 48);
        game.Step(2);
        album.Take("kit-splash");
    }

    static void AddButtons(GameDriver game, Node parent)
    {
        parent.AddButton(null).WithIcon("glyph-play").At(-128, 192).Label.Text = Say(game, "Play", "Играть");
        var video = parent.AddButton(null, Hue.Blue).WithIcon("glyph-video").At(128, 192);
        video.Label.Text = Say(game, "Watch", "Посмотреть");
        parent.AddButton(null, Hue.Gold).WithPrice(out var price).At(-128, 96).Label.Text = Say(game, "Buy", "Купить");
        price.Text = "90";
        var disabled = parent.AddButton(null, Hue.Red, 208, 56).At(128, 96);
        (disabled.Label.Text, disabled.IsEnabled) = (Say(game, "Send", "Отправить"), false);

        var rounds = parent.AddRow(24);
        // Zip pairs the glyphs with the hues in the enum's order and stops at the shorter list, so
        // a sixth hue would get no button.
        foreach (
            var (glyph, hue) in ((string[])["settings", "sound", "exit", "trophy", "music"]).Zip(Enum.GetValues<Hue>())
        )
            rounds.AddRoundButton($"glyph-{glyph}", hue);
        // Children keep the order they were added in, so the badge lands on the settings button.
        rounds.Children[0].AddBadge().At(28, 28).Text = "3";

        var switches = parent.AddRow(24).At(0, -96);
        switches.AddSwitch(out _).SetState(true);
        switches.AddSwitch(out _);
        switches.AddCheckBox(isOn: true);
        switches.AddCheckBox();
        parent.AddBar(464).At(0, -160).Value = 0.65f;
        parent.AddTextField(464).At(0, -220).Text = Say(game, "Whiskers", "Барсик");
    }

    static void AddLists(GameDriver game, Node parent)
    {
        var tabs = parent.AddRow(8).At(0, 204);
        tabs.AddTab(null, 208, isOn: true).Node.FindBelow<Label>()?.Text = Say(game, "Friends", "Друзья");
        tabs.AddTab(null, 208).Node.FindBelow<Label>()?.Text = Say(game, "Gifts", "Подарки");
        var list = parent.AddList(480, 424).At(0, -36);
        // Eight cards of 96 need at least 768 of height in a list of 424, so the list has
        // something to scroll.
        for (var place = 1; place <= 8; place++)
        {
            var card = list.Content.AddCard(440, 96);
            card.AddPortrait(72).At(-172, 2);
            card.AddText(Say(game, "Player ", "Игрок ") + place, TextStyle.Body, 176).Aligned(Pivot.Left).At(-120, 2);
            card.AddButton(null, Hue.Blue, 136, 56).WithIcon("life").At(136, 4).Label.Text = "+1";
        }
    }

    /// <summary>
    /// Any language other than "ru" gets the English wording.
    /// </summary>
    static string Say(GameDriver game, string english, string russian) =>
        game.Options.Language == "ru" ? russian : english;

    static Node Scene()
    {
        var panel = new Node("Scene").AddSceneUi().Panel;
        panel.AddBackdrop("title");
        panel.AddShade(Palette.Curtain);
        return panel;
    }

    /// <summary>
    /// The built root must carry both a WindowAnimation and a Panel. The game takes one step before
    /// the opening starts, and the alpha is set after Open so that the window is opaque for the
    /// half second that follows.
    /// </summary>
    static void Show(GameDriver game, Node panel, Func<Node> build)
    {
        var window = Stage.Build(build, panel);
        game.Step();
        window.Get<WindowAnimation>().Open(null);
        window.Get<Panel>().Alpha = 1;
        game.RunFor(0.5f);
    }
}
