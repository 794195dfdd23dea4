/*
 * Checks what the player is told when a link, or the policy page, cannot be opened. Each test
 * launches the game through Launch, blocks the way out (a window with no opener, or no network and
 * a blocked copy), follows the link and then reads the InfoWindowController notice that comes up.
 * The block has to be in place before the link is followed, because the notice answers that one
 * attempt.
 */
namespace Zandrel.Tests;

public class LinkFailureTests
{
    [Theory]
    [InlineData("en", "mail", "The letter did not start", "support@zandrel.invalid")]
    [InlineData("ru", "mail", "Письмо не открылось", "support@zandrel.invalid")]
    [InlineData("en", "page", "The page did not open", "https://www.zandrel.invalid/n?from=game")]
    [InlineData("ru", "page", "Страница не открылась", "https://www.zandrel.invalid/n?from=game")]
    public void ALinkThatNothingOpensIsToldWithItsAddress(string language, string link, string title, string address) =>
        Launch(
            game =>
            {
                game.ReachTitle();
                game.Window.HasNoOpener = true;
                if (link == "mail")
                {
                    WindowsManager.instance.ShowSubmit();
                    game.Click(game.WaitForWindow<SubmitController>().writeBtn);
                }
                else
                    WebView.Instance.OpenUrl(address);

                var notice = game.WaitForWindow<InfoWindowController>();
                Assert.Equal(title, notice.titleLabel.Text);
                // The line feed in the expected ending proves that the address starts a line of
                // its own and that nothing follows it.
                Assert.EndsWith("\n" + address, notice.descriptionLabel.Text);
                Assert.Contains(
                    game.Logged,
                    entry => entry.Message.StartsWith("Cannot open ", StringComparison.Ordinal)
                );

                game.Click(notice.okBtn);
                game.RunFor(1);
                // With the notice closed, the mail case must be back on the submit window it came
                // from. The page case never opened one, so the same line demands that none is on
                // top.
                Assert.Equal(link == "mail", game.TopWindow is SubmitController);
            },
            new() { Language = language }
        );

    [Theory]
    [InlineData("en", false)]
    [InlineData("ru", true)]
    public void ALongAddressBreaksIntoLinesAndLeavesTheNoticeReadable(string language, bool portrait) =>
        Launch(
            static game =>
            {
                const string address =
                    "https://www.lumessa.invalid/festival?from=zandrel&utm_source=mobile&campaign=title";
                game.ReachTitle();
                game.Window.HasNoOpener = true;
                App.OpenUrl(address);

                var text = game.WaitForWindow<InfoWindowController>().descriptionLabel;
                Assert.EndsWith("\n" + address, text.Text);
                Assert.False(text.IsCutShort);
                // A label that is not cut short could still be printed too small to read, so the
                // size is held from 20 to 28, both included.
                Assert.InRange(text.PrintedFontSize, 20, 28);
            },
            new() { Language = language, Portrait = portrait }
        );

    [Fact]
    public void APolicyThatCannotBeCopiedOfflinePointsToItsWebPage() =>
        Launch(static game =>
        {
            var consent = game.WaitForWindow<PrivacyWindowController>();
            game.GoOffline();
            // A folder in its place keeps the copy from being written.
            Directory.CreateDirectory(Path.Combine(App.DeviceFolder, "test.html", "taken"));
            // Stands before the click, since the click is what sets off the failing copy and its
            // error.
            game.ExpectError("privacy error = ");

            game.Click(consent.privacyBtn);
            var notice = game.WaitForWindow<InfoWindowController>();
            Assert.StartsWith("This page cannot be shown while the computer is offline.", notice.descriptionLabel.Text);
            Assert.EndsWith("\n" + AppSettings.Text("links.privacyPolicy"), notice.descriptionLabel.Text);
            // The notice names the web address and leaves it at that: no link may have gone to the
            // window.
            Assert.Empty(game.Window.OpenedLinks);
        });
}
