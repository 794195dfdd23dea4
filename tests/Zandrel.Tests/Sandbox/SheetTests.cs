/*
 * Checks the sandbox's sheets by playing them: each test launches a bare game, opens a sheet
 * directly or through a service or link, then presses its controls and reads the nodes it drew.
 * Answers are recorded by the buttons' and rows' own callbacks, so a test sees how often each ran
 * as well as what is on screen. Frames are stepped by hand, and a sheet is given one before its
 * labels or fills are read. The static Sheet.Top tells whether a sheet is still open.
 */
using Zandrel.Sandbox;

namespace Zandrel.Tests;

public class SheetTests
{
    [Fact]
    public void ASheetShutsTheGameOutAndAnswersOnce() =>
        LaunchBare(static game =>
        {
            game.StartServices();
            var (escapes, answers) = (0, 0);
            Main.instance.onEscapeClick += () => escapes++;
            // Stands in for the game under the sheet: it must refuse clicks while the sheet is up
            // and take them again afterwards.
            var beneath = new Node("Scene").AddSceneUi().Panel.AddButton(null).At(-500, 0);
            var row = new SheetRow("Anna") { IsTicked = false };
            var sheet = new Sheet
            {
                Service = "Test",
                Title = "Choose",
                Rows = [row],
                Buttons = [new("Send", () => answers++)],
            }.Show();

            game.Tap(Key.Escape);
            Assert.False(game.CanClick(beneath));
            game.PressOnSheet("Anna");
            // The pixel is found once, before either click, so that the second lands on the same
            // spot even when the first has already closed the sheet.
            var send = game.PixelOf(sheet.FindControl("Send")!);
            game.Click(send);
            game.Click(send);
            // The Escape pressed over the sheet never reached the game, two clicks on Send gave
            // one answer, and the press on Anna turned her row from unticked to ticked.
            Assert.Equal((0, 1, true), (escapes, answers, row.IsTicked));

            // With the sheet answered, the same key now reaches the game, so the count goes from 0
            // to 1.
            game.Tap(Key.Escape);
            Assert.Equal(1, escapes);
            Assert.True(game.CanClick(beneath));
        });

    /// <summary>
    /// A sheet over a window with a red cross, and a second sheet over the first: the top sheet's night covers every
    /// cross below it and lets at most a tenth of it through, so that one red cross reads as the way out.
    /// </summary>
    [Fact]
    public void OnlyTheTopSheetsRedCrossShows() =>
        LaunchBare(static game =>
        {
            game.StartServices();
            new Node("Scene").AddSceneUi().Panel.AddSpriteButton("close", 80).At(300, 300);
            Sheet Show(string title) =>
                new Sheet
                {
                    Service = "Test",
                    Title = title,
                    Buttons = [new("Close")],
                }.Show();
            var under = Show("Under");
            var top = Show("Top");
            game.Step();

            // The night is taken to be the first fill below the sheet's node, so a fill placed
            // before it in the tree would be measured in its stead.
            var night = top.Node.FindAllBelow<ColorFill>().First();
            // The top sheet's own cross is left out, which leaves two: the window's, and that of
            // the sheet beneath.
            var crosses = Stage
                .FindAll<UiSprite>()
                .Where(static sprite => sprite.SpriteName == "close" && sprite.Node.IsActiveInTree)
                .Where(sprite => !sprite.Node.IsWithin(top.Node))
                .ToList();
            Assert.Equal(2, crosses.Count);
            Assert.Contains(crosses, sprite => sprite.Node.IsWithin(under.Node));
            Assert.All(
                crosses,
                cross =>
                {
                    // The cross is measured in the night's own space. Both are upright rectangles
                    // there, so two opposite corners inside mean that the whole cross is covered.
                    var place = Bounds.Of(cross.Node, night.Node);
                    Assert.True(night.LocalBounds.Contains(place.PointAt(Pivot.TopLeft)));
                    Assert.True(night.LocalBounds.Contains(place.PointAt(Pivot.BottomRight)));
                }
            );
            // An alpha of 0.9 lets 1 - 0.9, a tenth, through. The 0.001 only allows for rounding,
            // so 0.899 passes and 0.89 fails.
            Assert.True(night.Color.A >= 0.9f - 0.001f, $"the cross below shows through at {1 - night.Color.A:P0}");
        });

    /// <summary>
    /// A sheet over a window, which dims the game already, hides both whole rather than doubling the dim to black
    /// with the window's cross still glimmering through.
    /// </summary>
    [Fact]
    public void ASheetHidesTheGameWhole() =>
        LaunchBare(static game =>
        {
            game.StartServices();
            var sheet = new Sheet
            {
                Service = "Test",
                Title = "Choose",
                Buttons = [new("Close")],
            }.Show();
            game.Step();
            // Compared with exactly 1, without the allowance of the test above: even an alpha of
            // 0.99 would fail.
            Assert.Equal(1, sheet.Node.FindAllBelow<ColorFill>().First().Color.A);
        });

    /// <summary>
    /// Closes one sheet by its cross and a second by its Cancel button. Both must run Cancel's
    /// callback, once each, and neither may run Buy's.
    /// </summary>
    [Fact]
    public void TheRedCrossBacksOutAsCancelDoes() =>
        LaunchBare(static game =>
        {
            List<string> answers = [];
            Sheet Show() =>
                new Sheet
                {
                    Service = "Test",
                    Title = "Pay",
                    Buttons = [new("Buy", () => answers.Add("Buy")), new("Cancel", () => answers.Add("Cancel"))],
                }.Show();

            // Single also demands that the sheet has exactly one node named "close"; none or two
            // would throw here.
            game.Click(Show().Node.Subtree().Single(node => node.Name == "close"));
            game.Step();
            Assert.Null(Sheet.Top);
            Show();
            game.PressOnSheet("Cancel");
            Assert.Equal(["Cancel", "Cancel"], answers);
        });

    /// <summary>A choice of accounts is answered by its rows; its red cross is then the one way out, and backs out.</summary>
    [Fact]
    public void AChoiceAnsweredByItsRowsBacksOutByItsCrossAlone() =>
        LaunchBare(static game =>
        {
            List<string> answers = [];
            var sheet = new Sheet
            {
                Service = "Test",
                Title = "Choose",
                Rows = [new("Anna") { Answer = () => answers.Add("Anna") }],
                Buttons = [new("Cancel", () => answers.Add("Cancel"))],
            }.Show();
            game.Step();

            // No label carries the caption, yet the control is still found under the name Cancel,
            // and it is the node named "close". A caller can therefore press Cancel without
            // knowing which form the sheet gave it.
            Assert.DoesNotContain("Cancel", sheet.Node.FindAllBelow<Label>().Select(static label => label.Text));
            Assert.Equal("close", sheet.FindControl("Cancel")?.Name);
            game.PressOnSheet("Cancel");
            game.Step();
            Assert.Null(Sheet.Top);
            Assert.Equal(["Cancel"], answers);
        });

    /// <summary>A line of text on its own stands in the middle of the card; a longer text reads from the left edge.</summary>
    [Theory]
    [InlineData("Your best scores.", true)]
    [InlineData("A sheet has a text, a picture, a list that scrolls, and a button for each outcome.", false)]
    public void AOneLineTextStandsInTheMiddleOfTheCard(string text, bool centred) =>
        LaunchBare(game =>
        {
            var sheet = new Sheet
            {
                Service = "Test",
                Title = "Scores",
                Text = text,
                Buttons = [new("Close")],
            }.Show();
            game.Step();
            var label = sheet.Node.FindAllBelow<Label>().Single(label => label.Text == text);
            // The label's position is that of its pivot, so the middle of the print lies (0.5 -
            // pivot) widths to the right. With a pivot of 0, a width of 200 and a position of
            // -100, it is -100 + 0.5 * 200 = 0, which is the middle of the card; a pivot of 0.5
            // adds nothing. Less than one unit off counts as centred.
            var middle = label.Node.ToWorld(Vector2.Zero).X + (0.5f - label.Pivot.X) * label.PrintedSize.X;
            Assert.Equal(centred, Math.Abs(middle) < 1);
        });

    /// <summary>
    /// A link to the store is answered by a sheet and not passed on to the window, hence no opened
    /// links at the end. The page for another app offers Install, and pressing it changes what
    /// DeviceInfo reports; the page for the game's own link has no such button.
    /// </summary>
    [Fact]
    public void TheStorePageInstallsAnotherApp() =>
        LaunchBare(static game =>
        {
            App.OpenUrl("market://details?id=com.example.other");
            Assert.False(DeviceInfo.IsAppInstalled("com.example.other"));
            game.PressOnSheet("Install");
            Assert.True(DeviceInfo.IsAppInstalled("com.example.other"));

            App.OpenUrl(Main.playStoreLink);
            Assert.Null(game.WaitForSheet().FindControl("Install"));
            Assert.Empty(game.Window.OpenedLinks);
        });

    /// <summary>
    /// What each card shows in either language: the service's words, whole, and names where the game gave ids.
    /// </summary>
    [Theory]
    [InlineData(
        "en",
        "SANDBOX STAND-IN",
        "Best scores on a level",
        "Orvanne Isles",
        "Close",
        "Purse of coins",
        "4.99 USD"
    )]
    [InlineData(
        "ru",
        "ЗАГЛУШКА ПЕСОЧНИЦЫ",
        "Лучшие очки за уровень",
        "Орванские острова",
        "Закрыть",
        "Кошелёк монет",
        "4,99 USD"
    )]
    public void TheStandInsSpeakTheDevicesLanguageAndShowNamesForIds(
        string language,
        string badge,
        string leaderboard,
        string otherGame,
        string close,
        string product,
        string price
    ) =>
        LaunchBare(
            game =>
            {
                var services = Service.Get<IGameServices>();
                // Signing in comes first, since a score reported before it is refused. Both calls
                // are awaited, so the score is in place when the leaderboard opens.
                game.AwaitCallback<bool>(services.SignIn);
                game.AwaitCallback<bool>(done => services.ReportScore(14, Main.googleLeaderbordID, done));

                services.ShowLeaderboards();
                AssertShows(badge, leaderboard, close);
                App.OpenUrl(AppSettings.Text("links.otherGamePage"));
                AssertShows(badge, otherGame, close);
                // This id has no name of its own to show, so the card must fall back on general
                // words in the device's language and not print the id.
                App.OpenUrl("market://details?id=com.example.other");
                AssertShows(badge, language == "ru" ? "Другое приложение" : "Another app");
                var store = Service.Get<IStore>();
                store.Initialize(["bowpack3"], new Deaf());
                // The store answers on later frames, so it is given two to initialize before a
                // purchase is asked of it.
                game.Step(2);
                store.Purchase("bowpack3");
                AssertShows(badge, product, price);

                // Waits for the next sheet, checks its visible labels and closes it by its cross.
                // The closing matters as much as the checks: a sheet left open could be the one
                // that the next call finds.
                void AssertShows(params string[] texts)
                {
                    var sheet = game.WaitForSheet();
                    game.Step();
                    var labels = sheet.Node.FindAllBelow<Label>().Where(static label => label.Node.IsActiveInTree);
                    var shown = labels.Select(label => label.Text).ToList();
                    foreach (var text in texts)
                        Assert.Contains(text, shown);
                    // Every name fits whole, the longest service's beside the stand-in tag too.
                    Assert.DoesNotContain(labels, static label => label.IsCutShort);
                    // A dot without a space is the mark of a raw id, such as "com.example.other".
                    // "4.99 USD" and whole sentences have a space and pass. The leaderboard's id
                    // is looked for by itself below, as it need not contain a dot.
                    Assert.DoesNotContain(shown, text => text.Contains('.') && !text.Contains(' '));
                    Assert.DoesNotContain(Main.googleLeaderbordID, shown);
                    game.Click(sheet.Node.Subtree().Single(node => node.Name == "close"));
                    game.Step();
                }
            },
            new() { Language = language }
        );

    /// <summary>
    /// Initialize needs a listener, but the test reads only the purchase's card and then backs out
    /// of it, so there is nothing to do in any callback.
    /// </summary>
    sealed class Deaf : IStoreListener
    {
        public void OnInitialized() { }

        public void OnInitializeFailed(StoreInitFailure error, string message) { }

        public void ProcessPurchase(StorePurchase purchase) { }

        public void OnPurchaseFailed(StoreItem product, StorePurchaseFailure failureReason) { }
    }
}
