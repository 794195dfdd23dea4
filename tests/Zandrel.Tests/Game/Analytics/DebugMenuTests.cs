/*
 * Tests the debug menu and the tools it opens: who gets to see it, how it folds, scales and drags,
 * and what the monitors, the cheat menu and the default skin draw. A test launches a game, gets
 * past the title or to the map, presses controls by their labels and steps a frame before reading
 * the result. Two coordinate systems meet throughout: window rectangles are in GUI units with y
 * growing downwards, while controls and clicks are in screen pixels with y growing upwards.
 * GuiScale, multiplied by toolbarScale for the menu and the cheat window, converts between them.
 */
using System.Globalization;
using SkiaSharp;

namespace Zandrel.Tests;

public class DebugMenuTests
{
    /// <summary>
    /// The base for the variants too: tests that need a portrait screen or another language copy it
    /// with "with".
    /// </summary>
    static readonly LaunchOptions DebugBuild = new() { Debug = true };

    /// <summary>
    /// Looked up at each use, not kept in a field, because each Launch runs a game with a menu of
    /// its own.
    /// </summary>
    static HUDMenu Menu => HUDMenu.Instance!;

    [Fact]
    public void ToolsSwitchedOnWaitForTheFirstTouchInADebugBuild() =>
        Launch(
            game =>
            {
                game.SkipTitle();
                Menu.hudWidgets.Single(entry => entry.button_name == "FPS").isActive = true;
                game.RunFor(1);
                // Captured before the press: the button is already there, but the tool that was
                // switched on has no node yet.
                var before = (game.DebugControl("DEBUG") is not null, Stage.FindNode("DebugFrameRate") is not null);

                game.ClickDebug("DEBUG");
                game.Step();

                Assert.Equal((true, false), before);
                // The tool's node hangs directly under the menu's.
                Assert.Equal(Menu.Node, Stage.FindNode("DebugFrameRate")?.Parent);
            },
            DebugBuild
        );

    /// <summary>
    /// Launched without options, so the menu depends on the server alone: it is missing on the map
    /// until the sync brings the administrator switch, and then works without a restart.
    /// </summary>
    [Fact]
    public void AReleaseBuildShowsTheMenuOnlyOnceTheServerNamesThePlayerAnAdministrator() =>
        Launch(game =>
        {
            game.ReachMap();
            game.RunFor(1);
            Assert.Null(game.DebugControl("DEBUG"));

            game.Switch(switches => switches with { Administrator = true });
            Assert.True(game.Sync());
            game.Step();

            game.ClickDebug("DEBUG");
            game.ClickDebug("Heap");
            game.Step();
            Assert.NotNull(Stage.FindNode("DebugHeap"));
        });

    [Fact]
    public void DebugUnfoldsTheTogglesAndEachTogglesItsTool() =>
        Launch(
            game =>
            {
                game.SkipTitle();
                game.Step();
                var labels = Menu.hudWidgets.ConvertAll(entry => entry.button_name);
                // Kept to show at the end that folding gives back exactly this height.
                var foldedHeight = Menu.menuWindowRect.Height;
                Assert.All(labels, label => Assert.Null(game.DebugControl(label)));

                game.ClickDebug("DEBUG");
                game.Step();
                Assert.All(labels, label => Assert.NotNull(game.DebugControl(label)));

                game.ClickDebug("Heap");
                game.Step();
                // Switching a tool off destroys its node and switching it on again builds a new
                // one, so the three presses give a node, none, and a different node.
                var first = Stage.FindNode("DebugHeap");
                game.ClickDebug("Heap");
                game.Step();
                var afterOff = Stage.FindNode("DebugHeap");
                game.ClickDebug("Heap");
                game.Step();

                Assert.NotNull(first);
                Assert.Null(afterOff);
                Assert.True(first.IsDestroyed);
                Assert.NotSame(first, Stage.FindNode("DebugHeap"));

                game.ClickDebug("DEBUG");
                game.Step();
                Assert.Null(game.DebugControl("Heap"));
                Assert.Equal(foldedHeight, Menu.menuWindowRect.Height);
            },
            DebugBuild
        );

    [Fact]
    public void NoDragTakesTheMenuOffTheScreen() =>
        Launch(
            game =>
            {
                game.SkipTitle();
                game.Step();
                var button = game.DebugControl("DEBUG")!.Value;
                // Subtracting from a pixel's y goes down the screen, from the button's row to the
                // empty one beneath it.
                var emptyRow = button - new Vector2(0, Menu.menuWindowRect.Height * HUDMenu.GuiScale);

                // Held by the folded menu's empty row and let go at the bottom right corner of the screen.
                game.Drag(emptyRow, new(Screen.Width - 1, 1));
                game.ClickDebug("DEBUG");
                // Turns menu units into screen pixels.
                var scale = HUDMenu.GuiScale * Menu.toolbarScale;
                // The menu's bottom right corner in pixels. Although the menu grew when it
                // unfolded after the drag, this corner must lie on the corner of the screen,
                // neither beyond it nor short of it.
                var onScreen = Menu.menuWindowRect.Position * scale + Menu.menuWindowRect.Size * scale;

                Assert.InRange(Vector2.Distance(new(Screen.Width, Screen.Height), onScreen), 0, 0.01f);
                Assert.NotNull(game.DebugControl("DEBUG"));
                Assert.NotNull(game.DebugControl("Remote console"));
            },
            DebugBuild
        );

    [Fact]
    public void TheMenuKeepsItsShapeOnAPortraitScreen()
    {
        // Where the middle of "DEBUG" lies across, over how far down: the same on both screens unless one axis stretches.
        static float Slant(bool portrait) =>
            Launch(
                game =>
                {
                    game.SkipTitle();
                    game.Step();
                    var button = game.DebugControl("DEBUG")!.Value;
                    // Screen.Height - Y is the distance from the top. A uniform scale cancels out:
                    // (60, 30) and (120, 60) both give 2, whereas stretching only x to (120, 30)
                    // gives 4.
                    return button.X / (Screen.Height - button.Y);
                },
                DebugBuild with
                {
                    Portrait = portrait,
                }
            );

        // The two slants may differ by one part in a thousand, which leaves room for rounding.
        Assert.InRange(Slant(portrait: true) / Slant(portrait: false), 0.999f, 1.001f);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void TheUnfoldedMenuStaysWhereItOpensAndItsRowsAreFingertipHighOnEitherScreen(bool portrait) =>
        Launch(
            game =>
            {
                game.SkipTitle();
                game.Step();
                // Read while folded, to show that unfolding does not push the menu from its place.
                var home = Menu.menuWindowRect.Position;
                game.ClickDebug("DEBUG");
                game.Step();

                var scale = HUDMenu.GuiScale * Menu.toolbarScale;
                var labels = Menu.hudWidgets.ConvertAll(entry => entry.button_name);
                var rows = labels.ConvertAll(label => game.DebugControl(label)!.Value);
                // The least distance between neighbouring toggles of one column. Rows run
                // downwards, so the earlier toggle has the larger y; a pair that spans two columns
                // counts as MaxValue and cannot become the minimum.
                var pitch = rows.Zip(rows.Skip(1), (a, b) => a.X == b.X ? a.Y - b.Y : float.MaxValue).Min();
                Assert.Equal(home, Menu.menuWindowRect.Position);
                Assert.InRange(Menu.menuWindowRect.Bottom * scale, 0, Screen.Height);
                Assert.InRange(Menu.menuWindowRect.Right * scale, 0, Screen.Width);
                // The style's sizes are in menu units, so they are scaled before being held
                // against limits in pixels: 56 for a row, 20 for the letters.
                Assert.InRange(Menu.menuSkin.Toggle.LineHeight * scale, 56, float.MaxValue);
                Assert.InRange(pitch, 56, float.MaxValue);
                Assert.InRange(Menu.menuSkin.Toggle.FontSize * scale, 20, float.MaxValue);
                Assert.InRange(Menu.menuSkin.Button.FontSize * scale, 20, float.MaxValue);
            },
            DebugBuild with
            {
                Portrait = portrait,
            }
        );

    /// <summary>
    /// A row is the toggle style's fixed height, as the skin is drawn, and its margin: two rows folded, whatever the
    /// entries; unfolded, one for "DEBUG" and one for each row of toggles, in a single column on an upright screen.
    /// </summary>
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void TheMenuIsAsManyRowsHighAsItShows(bool portrait) =>
        Launch(
            game =>
            {
                game.SkipTitle();
                game.Step();
                // RowHeight is in pixels and is brought into menu units by the scale; the margin
                // of 10 is in menu units already.
                var row = DebugPanel.RowHeight / (HUDMenu.GuiScale * Menu.toolbarScale) + 10;
                Assert.Equal(2 * row, Menu.menuWindowRect.Height, 0.01f);

                game.ClickDebug("DEBUG");
                game.Step();
                var toggles = Menu.hudWidgets.ConvertAll(entry => game.DebugControl(entry.button_name)!.Value);
                // Toggles of one column share their middle x; rounding keeps tiny float
                // differences from counting as further columns.
                var columns = toggles.Select(static pixel => MathF.Round(pixel.X)).Distinct().Count();
                // The integer division rounds up: 7 toggles in 2 columns give (7 + 1) / 2 = 4
                // rows, and with the row of "DEBUG" the menu is 5 rows high.
                Assert.Equal((1 + (toggles.Count + columns - 1) / columns) * row, Menu.menuWindowRect.Height, 0.01f);
                // The single column is demanded of the portrait screen only; a landscape one may
                // have any number.
                Assert.True(!portrait || columns == 1);
            },
            DebugBuild with
            {
                Portrait = portrait,
            }
        );

    [Fact]
    public void TheMenuIsDraggedByItsWholeWindowAndItsButtonsGoWithIt() =>
        Launch(
            game =>
            {
                game.SkipTitle();
                game.Step();
                var (start, button) = (Menu.menuWindowRect, game.DebugControl("DEBUG")!.Value);
                // Takes hold of the window below its button, so the drag begins on no control.
                var emptyRow = button - new Vector2(0, Menu.menuWindowRect.Height * HUDMenu.GuiScale);

                game.Drag(emptyRow, emptyRow + new Vector2(280, -140));
                game.Step();

                var scale = new Vector2(HUDMenu.GuiScale * Menu.toolbarScale);
                // The drag went 140 pixels down, which is -140 on the screen but +140 in the
                // window's units, where y grows downwards.
                var moved = start.Position + new Vector2(280, 140) / scale;
                Assert.InRange(Vector2.Distance(moved, Menu.menuWindowRect.Position), 0, 0.01f);
                Assert.InRange(
                    Vector2.Distance(button + new Vector2(280, -140), game.DebugControl("DEBUG")!.Value),
                    0,
                    0.01f
                );
                // The menu is still folded, so the drag was not taken for a press on "DEBUG".
                Assert.False(Menu.showMenu);
            },
            DebugBuild
        );

    [Fact]
    public void TheMonitorsShowFreshNumbersEveryHalfSecond() =>
        Launch(
            game =>
            {
                game.SkipTitle();
                game.Step();
                game.ClickDebug("DEBUG");
                foreach (var label in new[] { "FPS", "Heap", "Memory", "FPS+Heap" })
                    game.ClickDebug(label);
                // Longer than the half second between refreshes, so each monitor has had time for
                // a first figure.
                game.RunFor(1);
                var overlay = Stage.Find<HUDFPS>()!;
                var shown = new[]
                {
                    Stage.Find<HUDWidget.FPS>()!.sFPS,
                    Stage.Find<HUDWidget.Heap>()!.sHeap,
                    Stage.Find<HUDWidget.Memory>()!.sMem,
                    overlay.sFPS,
                    overlay.sHeap,
                };
                // Four mebibytes, enough to move a heap figure given to three decimals. KeepAlive
                // below holds the array until the next refresh has passed, or it could be
                // collected early.
                var garbage = new byte[4 << 20];
                game.RunFor(0.6f);
                GC.KeepAlive(garbage);

                Assert.Matches(@"^\d+\.\d$", shown[0]);
                Assert.Matches(@"^\d+\.\d{3}Mb$", shown[1]);
                Assert.Matches(@"^\d+Mb$", shown[2]);
                Assert.Matches(@"^\d+\.\d FPS$", shown[3]);
                Assert.Matches(@"^Heap: \d+\.\d{3}Mb$", shown[4]);
                // Parsed with the invariant culture, because the pattern above demands a point as
                // the decimal sign whatever the machine's language.
                Assert.True(float.Parse(shown[0], CultureInfo.InvariantCulture) > 0);
                // Only the heap must change, as the test itself allocates; the other figures may
                // rightly repeat.
                Assert.NotEqual(shown[1], Stage.Find<HUDWidget.Heap>()!.sHeap);
            },
            DebugBuild
        );

    /// <summary>
    /// One rate stands for each colour. The limits between the colours are not pinned down here,
    /// and the slowest rate is yellow, not red.
    /// </summary>
    [Theory]
    [InlineData(30, 0x00FF00)]
    [InlineData(20, 0xFF0000)]
    [InlineData(10, 0xFFFF00)]
    public void TheFrameRateIsGreenWhenSmoothRedWhenSlowAndYellowWhenStalled(float rate, uint rgb) =>
        LaunchBare(_ => Assert.Equal(Color.Hex(rgb), FrameRateMeter.ColorOf(rate)));

    /// <summary>
    /// The frame-rate overlay's whole window wears the rate's colour, which is green, red or yellow and so has no blue:
    /// none is left on its parchment, while untinted the same parchment is pale.
    /// </summary>
    [Fact]
    public void TheFrameRateOverlayIsTintedWithTheRatesOwnColour() =>
        Launch(
            game =>
            {
                game.SkipTitle();
                game.Step();
                game.ClickDebug("DEBUG");
                game.ClickDebug("FPS+Heap");
                game.ClickDebug("DEBUG");
                game.RunFor(1);
                var overlay = Stage.Find<HUDFPS>()!;
                // Away from the menu and the other monitors, over the plain title screen.
                overlay.startRect = overlay.startRect with
                {
                    X = 560,
                    Y = 360,
                };

                // Draws one frame with the tint on or off and gives the strongest blue in the
                // middle half of the window, sampled every third pixel. The outer quarters are
                // left out to keep clear of the frame, and taking the maximum means that a single
                // untinted spot raises the result.
                float MostBlue(bool tinted)
                {
                    overlay.updateColor = tinted;
                    game.Step();
                    using var screen = DrawnScreen.Take();
                    var rect = overlay.startRect;
                    // The overlay's rectangle is scaled by GuiScale alone, without the menu's
                    // toolbarScale.
                    var (left, top) = (rect.X * HUDMenu.GuiScale, rect.Y * HUDMenu.GuiScale);
                    var (width, height) = (rect.Width * HUDMenu.GuiScale, rect.Height * HUDMenu.GuiScale);
                    var most = 0f;
                    for (var x = left + width / 4; x < left + width * 3 / 4; x += 3)
                    for (var y = top + height / 4; y < top + height * 3 / 4; y += 3)
                        most = Math.Max(most, screen.At(new(x, Screen.Height - y)).Blue);
                    return most;
                }

                // The untinted run proves that the samples do hit pale parchment; without it, a
                // dark patch of the scene would pass the tinted check as well.
                Assert.InRange(MostBlue(tinted: false), 120, 255);
                Assert.InRange(MostBlue(tinted: true), 0, 12);
            },
            DebugBuild
        );

    /// <summary>
    /// The monitors open along the foot of the screen, apart from one another, where the game keeps none of the
    /// counters of its top bar; each stays whole on the screen in either orientation.
    /// </summary>
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void TheMonitorsOpenAlongTheFootOfTheScreenClearOfTheTopBar(bool portrait) =>
        Launch(
            game =>
            {
                game.SkipTitle();
                game.Step();
                game.ClickDebug("DEBUG");
                foreach (var label in new[] { "FPS", "Heap", "Memory", "FPS+Heap" })
                    game.ClickDebug(label);
                game.Step();
                var scale = HUDMenu.GuiScale;
                // The three plain monitors share a base type and keep their place in windowRect,
                // while "FPS+Heap" is a HUDFPS with its own startRect and is added by hand. All
                // are turned into pixels, with y still growing downwards.
                var windows = Stage
                    .FindAll<HUDWidget.Monitor>()
                    .Select(monitor => monitor.windowRect)
                    .Append(Stage.Find<HUDFPS>()!.startRect)
                    .Select(rect => GuiRect.At(rect.Position * scale, rect.Size * scale))
                    .ToList();

                // Guards the checks below, which would pass on an empty list.
                Assert.Equal(4, windows.Count);
                Assert.All(
                    windows,
                    rect =>
                    {
                        Assert.InRange(rect.X, 0, Screen.Width - rect.Width);
                        // The top edge must lie in the lowest two fifths of the screen, from 432
                        // on a height of 720, and the bottom edge must not pass the foot.
                        Assert.InRange(rect.Y, Screen.Height * 0.6f, Screen.Height - rect.Height);
                    }
                );
                // Two windows overlap only if their intersection has both width and height, so
                // windows that merely touch are allowed.
                Assert.All(
                    windows.SelectMany(rect => windows.Where(other => other != rect), (rect, other) => (rect, other)),
                    pair =>
                        Assert.False(
                            pair.rect.Intersection(pair.other).Width > 0
                                && pair.rect.Intersection(pair.other).Height > 0
                        )
                );
            },
            DebugBuild with
            {
                Portrait = portrait,
            }
        );

    /// <summary>
    /// Folded, the menu shows its button and a small tab under it, not a card: away from them, the lower corners of
    /// its window show the scene as it is without the menu.
    /// </summary>
    [Fact]
    public void TheFoldedMenuDrawsNoCardAroundItsButton() =>
        Launch(
            game =>
            {
                game.SkipTitle();
                game.Step(2);
                var scale = HUDMenu.GuiScale * Menu.toolbarScale;
                var rect = Menu.menuWindowRect;
                // Points 4 units inside the lower left and lower right corners of the window,
                // turned into pixels with y flipped.
                var corners = new[] { rect.X + 4, rect.Right - 4 }
                    .Select(x => new Vector2(x * scale, Screen.Height - (rect.Bottom - 4) * scale))
                    .ToList();

                // Takes a fresh picture at each call, so the same two points can be compared with
                // the menu and without it.
                SKColor[] Seen()
                {
                    using var screen = DrawnScreen.Take();
                    return [.. corners.Select(screen.At)];
                }

                // Must be taken before the menu is hidden. Each channel is then compared by its
                // absolute difference, so it does not matter which picture is the brighter.
                var withMenu = Seen();
                Menu.Node.SetActive(false);
                game.Step();

                // The scene behind moves a shade between frames; a card's parchment differs by far more.
                Assert.All(
                    Seen().Zip(withMenu),
                    pair =>
                        Assert.InRange(
                            new[]
                            {
                                pair.First.Red - pair.Second.Red,
                                pair.First.Green - pair.Second.Green,
                                pair.First.Blue - pair.Second.Blue,
                            }.Max(Math.Abs),
                            0,
                            6
                        )
                );
            },
            DebugBuild
        );

    /// <summary>
    /// In Russian the menu's toggles and the cheats' buttons show Russian texts, the game's own where it names the
    /// same thing, while a script still finds and presses each by its label; every label has a text.
    /// </summary>
    [Fact]
    public void TheToolsSpeakThePlayersLanguageAndAreFoundByTheirLabels() =>
        Launch(
            game =>
            {
                game.ReachMap();
                game.WaitForMapAtRest();
                game.ClickDebug("DEBUG");
                game.ClickDebug("Cheats");
                game.Step();
                // Texts are compared as drawn, while controls are looked up by label; the test
                // needs both views of the same frame.
                var shown = Gui.TextsShown.ToHashSet();
                // A cheat's label is its button_name up to the last underscore. Each entry must
                // have one, since LastIndexOf would otherwise give -1 and the range would throw.
                var labels = Menu
                    .hudWidgets.Select(entry => entry.button_name)
                    .Concat(
                        CheatMenu.Entries().Select(entry => entry.button_name[..entry.button_name.LastIndexOf('_')])
                    )
                    .ToList();

                // The label is passed as the message too, so a failure names the one without a
                // text.
                Assert.All(
                    labels,
                    label => Assert.True(LocaleManager.instance.HasItem(DebugTexts.KeyOf(label)), label)
                );
                Assert.Contains("Читы", shown);
                Assert.DoesNotContain("Cheats", shown);
                // This key belongs to the game's own daily bonus window, so the cheat's button
                // borrows its wording.
                Assert.Contains(LocaleManager.instance.GetItem("window-daily-bonus-title"), shown);
                Assert.NotNull(game.DebugControl("Daily bonus"));
                Assert.NotNull(game.DebugControl("Cheats"));
            },
            DebugBuild with
            {
                Language = "ru",
            }
        );

    /// <summary>
    /// The cheat menu opens just under the map's zoom figures: its frame reaches over the foot of their faces, but
    /// never over the figures themselves, which stay whole.
    /// </summary>
    [Fact]
    public void TheCheatMenuLeavesTheMapsZoomFiguresWhole() =>
        Launch(
            game =>
            {
                game.ReachMap();
                game.WaitForMapAtRest();
                game.ClickDebug("DEBUG");
                game.ClickDebug("Cheats");
                // Folds the toggles away, leaving the cheat menu open.
                game.ClickDebug("DEBUG");
                game.Step();
                var menu = Stage.Find<HUDWidget.Fiches>()!;
                var scale = HUDMenu.GuiScale * Menu.toolbarScale;
                // The frame's top, in screen pixels from the bottom, beyond the window's edge by the frame's depth.
                var frameTop = Screen.Height - menu.fichWindow.Y * scale + menu.fichSkin.Window.ImageOutset;
                var frameLeft = menu.fichWindow.X * scale - menu.fichSkin.Window.ImageOutset;
                var labels = Stage.FindNode("CameraFigures")!.FindAllBelow<Label>().ToList();
                // Keeps the labels whose right edge reaches past the frame's left edge, the only
                // ones the menu could cover.
                var under = labels.FindAll(label =>
                    Camera.Ui.WorldToScreen(new(label.WorldBounds.Right, 0)).X > frameLeft
                );

                // Fixes how many labels there are and how many the menu reaches, so the check
                // below cannot pass for want of labels.
                Assert.Equal((3, 2), (labels.Count, under.Count));
                Assert.All(
                    under,
                    label =>
                    {
                        var bounds = label.WorldBounds;
                        // The foot of the figure in screen pixels from the bottom; it must be no
                        // lower than the top of the frame.
                        var foot = Camera.Ui.WorldToScreen(new(bounds.Left, bounds.Bottom)).Y;
                        Assert.InRange(foot, frameTop, Screen.Height);
                    }
                );
            },
            DebugBuild
        );

    /// <summary>Unfolded with labels shorter than "DEBUG", the menu still holds the button and the grip beside it.</summary>
    [Fact]
    public void TheUnfoldedMenuIsNeverNarrowerThanItsButtonAndGrip() =>
        Launch(
            game =>
            {
                game.SkipTitle();
                game.Step();
                // Short names such as "X0" and "X1" are given before unfolding, so the toggles
                // alone would ask for less width than the button and grip need.
                foreach (var entry in Menu.hudWidgets)
                    entry.button_name = "X" + Menu.hudWidgets.IndexOf(entry);
                game.ClickDebug("DEBUG");
                game.Step();

                var scale = HUDMenu.GuiScale * Menu.toolbarScale;
                // The 64 is in pixels and is divided by the scale, while the 120 is in menu units;
                // the 0.01 allows for rounding.
                Assert.InRange(Menu.menuWindowRect.Width, 120 + 64 / scale - 0.01f, 400);
            },
            DebugBuild
        );

    /// <summary>A GUI that brings no skin of its own starts in the kit's: its windows are framed, its buttons pictures.</summary>
    [Fact]
    public void AGuiWithNoSkinOfItsOwnWearsTheWindowKit() =>
        LaunchBare(game =>
        {
            var (window, button) = ((Sprite?)null, (Sprite?)null);
            // The skin is read inside a GUI script, and the values are looked at only after the
            // step below. Until the script has run, both variables stay null.
            GuiScript.Run(() => (window, button) = (Gui.Skin.Window.Image, Gui.Skin.Button.Image));
            game.Step();

            Assert.Equal(
                (Resources.FindSprite(Kit.UiAtlas, "window"), Resources.FindSprite(Kit.UiAtlas, "button-blue")),
                (window, button)
            );
            // The comparison above would also hold if the sprites were missing and both sides
            // null; this rules that out.
            Assert.NotNull(window);
        });

    /// <summary>
    /// Makes the console straight from its template, going round the menu: in a release build
    /// without the administrator switch, neither it nor the menu's own node may be active in the
    /// tree.
    /// </summary>
    [Fact]
    public void ThePlainPlayerOfAReleaseBuildGetsNoToolEvenFromItsTemplate() =>
        Launch(game =>
        {
            game.SkipTitle();
            var tool = Template.At(DebugTools.Console).Instantiate();
            game.Step();
            Assert.False(tool.IsActiveInTree);
            Assert.False(Menu.Node.IsActiveInTree);
        });
}
