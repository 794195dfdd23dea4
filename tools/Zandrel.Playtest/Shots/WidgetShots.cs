/*
 * Builds small scenes of widgets in code, without a level or the map, and leaves each in the state
 * to be looked at. Each shot method starts from a new Page, hangs its widgets on that panel and
 * steps the game until they have settled, or stops early where something should still be under
 * way. None of them uses its album, so the state at return is what counts, and a step added at the
 * end can change it. BuildCard supplies the cards of the list, and SampleDebugWindows draws the
 * debug GUI from its own fields on each OnGui call.
 */
using Zandrel.Sandbox;

namespace Zandrel.Playtest;

/// <summary>Widgets on their own, among them those that no screen of the game shows.</summary>
static class WidgetShots
{
    static readonly Color Sky = Color.Hex(0x6BB8EE);

    [Shot(Bare = true)]
    static void Lettering(GameDriver game, Album album)
    {
        var page = Page().AddBoard(680, 680);
        page.AddText("Level complete! Уровень пройден!", TextStyle.Title, 600, 48).At(0, 270);
        page.AddText("18 420", TextStyle.Number).At(-180, 196);
        page.AddText("3[FEDE59]/5[-]", TextStyle.Number).At(0, 196);
        page.AddText("Ёж +120", TextStyle.Prize).At(180, 196).Node.Rotation = 8;
        // The markup is part of the test: a bracketed hex code colours what follows until [-], and
        // [b] lasts until [/b].
        page.AddText(
                "Match [C81C40]four rubies[-] in a row to make a [b]line gem[/b], which clears its whole row.",
                TextStyle.Body,
                520,
                72
            )
            .At(0, 112);
        page.AddText("A name that is far too long for its row", TextStyle.Caption, 240, 24).At(0, 48).Overflow =
            Overflow.ClampContent;

        // Draws the same number with both digit widgets, coloured in the upper row and plain in
        // the lower. 1234567890 has each digit exactly once and still fits an int, whose limit is
        // 2147483647.
        foreach (var (y, isColored) in new[] { (-16, true), (-80, false) })
        {
            var large = page.AddChild("Number", -100, y).AddChild("Digits");
            large
                .Add(
                    new BitmapNumber
                    {
                        container = large,
                        value = 1234567890,
                        spacing = -10,
                        colored = isColored,
                    }
                )
                .Render();
            page.AddChild("Score", 200, y).Add<ImageDigit>().Load(1234567890, isColored);
        }

        var field = page.AddTextField(560, 136).At(0, -220);
        // Holds both a forced line break and a line too long for the field, so that the two kinds
        // of wrapping show together.
        field.Text = "Dear Zandrel,\nthe caret stays in view while a long letter wraps from line to line.";
        field.Focus();
        game.Step(2);
    }

    /// <summary>The horizontal list, far enough along that its cards have been used again.</summary>
    [Shot(Bare = true)]
    static void CardList(GameDriver game, Album album)
    {
        // The grid and the list must agree on this width. At 216 a card, the 632-wide view shows
        // just under three of the 60 cards, so the others come in only by scrolling.
        const float cellWidth = 216;

        var window = Page().AddBoard(700, 380).AddWell(640, 320).AddChild("List");
        var grid = window.AddChild("Cards").Add(new Grid { CellSize = new(cellWidth) });
        grid.Node.Add<CenterOnChild>();
        var view = window.Add(
            new ScrollView
            {
                Content = grid.Node,
                Axis = Axis.Horizontal,
                Size = new(632, 312),
            }
        );
        var list = window.Add(
            new InfiniteListPopulatorQB
            {
                draggablePanel = view,
                grid = grid,
                cellWidth = cellWidth,
            }
        );
        list.SetItemPrefab(new("Card", BuildCard));
        // Cast boxes the numbers, because a sequence of int does not convert to a sequence of
        // object by itself.
        list.Load(Enumerable.Range(1, 60).Cast<object>());
        game.RunFor(0.2f);

        // Turns the wheel one notch at a time with 12 steps after each, 480 in all, so that the
        // list moves on gradually instead of in one jump.
        for (var turn = 0; turn < 40; turn++)
        {
            game.Wheel(Screen.Size / 2, -1);
            game.Step(12);
        }
        game.RunFor(1);
    }

    /// <summary>A bar that is told of the orientation, over one that is not. A window has no notch, so they differ little.</summary>
    [Shot(Bare = true)]
    static void SafeArea(GameDriver game, Album album)
    {
        var page = Page();
        var frame = page.AddSprite("well", 0, 0).Node;
        frame.Add(Anchors.Filling(margin: 24));
        page.AddSprite("row", 400, 96).At(0, -56).Node.AddText("400", TextStyle.Heading);
        var bar = page.AddSprite("row-selected", 400, 96).At(0, 56);
        // The bar carries two layouts, one for its size and one for its position, and the loop
        // below tells them in that order.
        SafeAreaLayout[] layouts =
        [
            frame.Add(new ChangeAnchorPositionUtil { portrait = true }),
            bar.Node.Add(new ChangeSizeUtil { portrait = true, landscapeLeft = true }),
            bar.Node.Add(new ChangePositionUtil { portrait = true, landscapeLeft = true }),
        ];

        foreach (var layout in layouts)
            layout.UpdateOrientation(Screen.Orientation);
        game.Step(3);
        // The label is added last because it writes the width as it is at that moment; added
        // before the layouts are told, it would read 400 like the bar below.
        bar.Node.AddText($"{bar.Width}", TextStyle.Heading);
    }

    /// <summary>Portraits from the network: one that has come, one of nobody, and one still on its way.</summary>
    [Shot(Bare = true)]
    static void Portraits(GameDriver game, Album album)
    {
        const string photo = "friend.png";
        // Published before any portrait asks for it, since the first one must find the picture
        // there.
        SandboxHost.ContentHost.Publish(photo, File.ReadAllBytes(Path.Combine(App.ContentFolder, "Pictures/icon.png")));
        var row = Page().AddBoard(600, 280).AddWell(536, 216);

        Portrait(-176, ContentHost.AddressOf(photo));
        Portrait(0, "Null");
        game.Step(3);
        // Started after the steps, with none following, so that this download is still on its way
        // when the method returns.
        Portrait(176, ContentHost.AddressOf(photo));

        void Portrait(float x, string url)
        {
            var picture = row.AddPortrait(152).At(x, 0);
            // The node is off while the download is added, so that it is switched on with target
            // and address already in place.
            picture.Node.SetActive(false);
            picture.Node.Add(new DownloadTexTop { target = picture, url = url });
            picture.Node.SetActive(true);
        }
    }

    /// <summary>The debug GUI over a scene: a menu, a monitor, a log and a form, at the scale of a smaller screen.</summary>
    [Shot(Bare = true)]
    static void DebugGui(GameDriver game, Album album)
    {
        Page().AddBoard(600, 400);
        new Node("Debug").Add<SampleDebugWindows>();
        game.Step(2);
    }

    static Node Page()
    {
        var panel = new Node("Scene").AddSceneUi().Panel;
        panel.AddShade(Sky);
        return panel;
    }

    static Node BuildCard()
    {
        var card = new Node("Card");
        var face = card.AddSprite("row", 200, 280);
        card.AddIcon("gift", 120).At(0, 40);
        var number = card.AddText("", TextStyle.Number).At(0, -80);
        // Each card's loadProcess holds on to that card's own number text. A card used again for
        // another entry only has this text overwritten, so anything else that differs between
        // entries must be set here too.
        card.Add(new InfiniteItemBehaviorQB { widget = face, loadProcess = entry => number.Text = $"{entry}" });
        return card;
    }

    /// <summary>Windows of every kind of debug GUI control, as the debug tools will draw them.</summary>
    sealed class SampleDebugWindows : Component
    {
        // Laid out on the short side's 640 units, which both orientations have, apart from one another.
        GuiRect menu = new(10, 10, 150, 0);
        GuiRect log = new(176, 160, 420, 260);
        GuiRect form = new(176, 10, 420, 0);
        /// <summary>
        /// Stays where it is, because OnGui drops the rectangle that Gui.Window returns for it.
        /// </summary>
        static readonly GuiRect Monitor = new(10, 216, 100, 56);
        /// <summary>
        /// An offset beyond any content asks for the end of the log, where the long warning stands;
        /// what BeginScrollView returns then replaces it.
        /// </summary>
        Vector2 scroll = new(0, float.MaxValue);
        (bool Frames, bool Memory, bool Log) shown = (true, false, true);
        string day = "31";
        string month = "12";

        protected override void OnGui()
        {
            // The same across and down, as the tools scale theirs, so that no letter is stretched on either screen.
            Gui.ScaleBy(new(Math.Min(Gui.ScreenWidth, Gui.ScreenHeight) / 640));
            // The returned rectangle is stored for the next call, or a dragged window would not
            // keep its new place. Each window needs an id of its own, here 0 to 3.
            menu = Gui.Window(0, menu, DrawMenu);
            log = Gui.Window(1, log, DrawLog, "Log");
            form = Gui.Window(2, form, DrawForm);
            Gui.Window(
                3,
                Monitor,
                static _ =>
                    Gui.Label(
                        "<color=green>60.0</color>",
                        Gui.Skin.Label with
                        {
                            Alignment = GuiAlignment.Center,
                            FontSize = 22,
                        }
                    ),
                "FPS"
            );
        }

        void DrawMenu(int id)
        {
            Gui.Button("DEBUG");
            shown.Frames = Gui.Toggle(shown.Frames, "Frame rate");
            shown.Memory = Gui.Toggle(shown.Memory, "Memory");
            shown.Log = Gui.Toggle(shown.Log, "Log");
            Gui.DragWindow();
        }

        void DrawLog(int id)
        {
            Gui.BeginRow();
            Gui.Button("Minimise");
            Gui.Button("Full screen");
            Gui.EndRow();
            scroll = Gui.BeginScrollView(scroll, alwaysShowBar: true);
            // Entries 3, 7 and 11 come out as red errors and the other nine as plain lines.
            for (var i = 0; i < 12; i++)
                Gui.Label(
                    i % 4 == 3 ? $"<color=red>Error {i}: the request failed</color>" : $"Loaded piece {i} of the map"
                );
            Gui.Label(
                "<color=yellow>A warning that runs long enough to break between its words at the edge of the view</color>"
            );
            Gui.EndScrollView();
            Gui.Button("Clear");
            Gui.DragWindow();
        }

        void DrawForm(int id)
        {
            Gui.BeginRow();
            Gui.Label("Day ");
            day = Gui.TextField(day);
            Gui.Label("Month ");
            month = Gui.TextField(month);
            Gui.EndRow();
            // Enabled holds for the controls drawn after it until it is set again. With "31" the
            // Change button works; with the day field emptied it is disabled.
            Gui.Enabled = day.Length > 0;
            Gui.Button("Change");
            Gui.Enabled = false;
            Gui.Button("Disabled");
            // Switched back on because the setting is shared by the whole Gui and would otherwise
            // carry over to what is drawn next.
            Gui.Enabled = true;
            Gui.DragWindow();
        }
    }
}
