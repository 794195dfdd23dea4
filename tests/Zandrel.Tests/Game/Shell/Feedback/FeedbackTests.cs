/*
 * Checks the feedback question and the letter form behind it: what gets sent, when the prize is
 * paid, and how each way out answers. The tests open a window through Windows, type and click as a
 * player would, and then read the calls that reached SendRoute, the player's coins and the
 * callback's answers. Server trouble is set with game.Switch before sending and cleared the same
 * way. Answers are joined into one text, so a repeated one would show.
 */
using static Zandrel.Tests.ShellRig;

namespace Zandrel.Tests;

public class FeedbackTests
{
    const string SendRoute = "mobile_feedback/set";

    [Theory]
    [InlineData("", true)]
    [InlineData("refusing", false)]
    [InlineData("failing", false)]
    [InlineData("garbage", false)]
    public void OnlyALetterThatTheServerTookEarnsThePrize(string server, bool isTaken) =>
        Launch(game =>
        {
            game.EnterEmptyScene();
            var coins = UserData.instance.money.GetCount(CoinName);
            // An empty name matches none of the three, which leaves the server working.
            game.Switch(switches =>
                switches with
                {
                    ErrorReplies = server == "refusing",
                    FailingServer = server == "failing",
                    GarbageReplies = server == "garbage",
                }
            );
            var answers = "";
            var form = OpenForm(game, answer => answers += answer);
            game.Type("More levels, please");
            game.Click(form.viewLandscape.OKBtn);
            game.RunUntil(() => !WindowsManager.instance.IsLoadingShown);
            game.RunFor(1);

            // A server that fails outright never gets to see the call.
            var sent = game.CallsTo(SendRoute);
            Assert.Equal(server == "failing" ? [] : ["More levels, please"], sent.Select(call => call["text"]));
            Assert.Equal(
                coins + (isTaken ? Controls.instance.feedbackPrizeCount : 0),
                UserData.instance.money.GetCount(CoinName)
            );
            // A failed sending gives no answer at all, not a no, because the form is still open
            // and the player has not left it.
            Assert.Equal((isTaken, isTaken ? "True" : ""), (UserData.instance.feedbackSended, answers));
            if (isTaken)
                return;

            // The letter stays, and may go again once the server is back.
            var alert = game.WaitForWindow<InfoWindowController>();
            Assert.Equal(
                LocaleManager.instance.GetItem("window-feedback-send-requestAlert"),
                alert.descriptionLabel.Text
            );
            game.Click(alert.okBtn);
            game.Switch(_ => new());
            game.Click(game.WaitForWindow<WindowFeedbackSendController>().viewLandscape.OKBtn);
            game.RunUntil(() => UserData.instance.feedbackSended);
            // Exactly one more call than before: the first for a server that failed outright, the
            // second for one that saw the letter and refused it or replied with garbage.
            Assert.Equal(sent.Count + 1, game.CallsTo(SendRoute).Count);
        });

    [Theory]
    [InlineData("")]
    [InlineData("   ")]
    [InlineData("window-feedback-send-sendText")]
    public void ABlankOrUntouchedLetterIsNotSent(string typed) =>
        Launch(game =>
        {
            game.EnterEmptyScene();
            var form = OpenForm(game);
            // A key known to the locale is swapped for its text, so the last case types the form's
            // own wording in the current language; the blank ones are typed as they are.
            game.Type(LocaleManager.instance.HasItem(typed) ? LocaleManager.instance.GetItem(typed) : typed);
            game.Click(form.viewLandscape.OKBtn);

            var alert = game.WaitForWindow<InfoWindowController>();
            Assert.Equal(LocaleManager.instance.GetItem("window-feedback-send-textAlert"), alert.descriptionLabel.Text);
            Assert.Empty(game.CallsTo(SendRoute));
        });

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void BackOnTheFormAnswersNoAndLetsTheScreenTurnUnlessThePlayerLockedIt(bool isLocked) =>
        Launch(game =>
        {
            game.EnterEmptyScene();
            if (isLocked)
            {
                // Locks the screen as a player's setting would: the setting is stored and the
                // screen is turned to match.
                SettingsManager.SetScreenOrientation(ScreenOrientation.LandscapeLeft);
                Screen.Orientation = ScreenOrientation.LandscapeLeft;
            }
            var answers = "";
            OpenForm(game, answer => answers += answer);
            game.TurnWindow();
            game.RunFor(1);
            // The window has been turned upright, yet the screen must stay landscape for as long
            // as the form is open.
            Assert.False(Screen.IsPortrait);

            game.Tap(Key.Escape);
            game.RunFor(1);
            // With the form gone the screen follows the turned window, unless the player's own
            // lock still holds it.
            Assert.Equal(("False", !isLocked, 0), (answers, Screen.IsPortrait, Windows.GetOpenWindowsCount()));
        });

    [Fact]
    public void BackOnAMessageOverTheFormLeavesTheFormOpen() =>
        Launch(static game =>
        {
            game.EnterEmptyScene();
            var form = OpenForm(game, _ => Assert.Fail("The form was not left"));
            // Nothing has been typed, so this click brings up the alert about the empty letter
            // instead of sending.
            game.Click(form.viewLandscape.OKBtn);
            game.WaitForWindow<InfoWindowController>();

            game.Tap(Key.Escape);
            // It must be the very same form, not a new one opened in its place, and its callback
            // must not have been called.
            Assert.Same(form, game.WaitForWindow<WindowFeedbackSendController>());
        });

    [Theory]
    [InlineData("ok", "True")]
    [InlineData("cancel", "False")]
    [InlineData("close", "False")]
    public void TheQuestionAnswersOnceAndShowsThePrize(string button, string expected) =>
        Launch(game =>
        {
            game.EnterEmptyScene();
            var answers = "";
            Windows.ShowFeedbackAsk(answer => answers += answer);
            var view = game.WaitForWindow<WindowFeedbackAskController>().viewLandscape;
            // The prize shown comes from the same setting that is added to the coins once a letter
            // is taken.
            Assert.Equal("+" + Controls.instance.feedbackPrizeCount, view.prizeLabel.Text);

            game.Click(
                button switch
                {
                    "ok" => view.OKBtn,
                    "cancel" => view.CancelBtn,
                    _ => view.CloseBtn,
                }
            );
            game.RunFor(1);
            Assert.Equal(expected, answers);
        });

    /// <summary>
    /// Prizes are paid in the currency that the library holds under 2; it has to exist, or each use
    /// of this name throws.
    /// </summary>
    static string CoinName => CurrencyLibrary.instance.GetItem(2)!.name;

    /// <summary>
    /// Opens the form and waits until it is up, so that a test may type into it straight away.
    /// </summary>
    static WindowFeedbackSendController OpenForm(GameDriver game, Action<bool>? callback = null)
    {
        Windows.ShowFeedbacSend(callback);
        return game.WaitForWindow<WindowFeedbackSendController>();
    }
}
