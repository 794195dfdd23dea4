/*
 * Checks the news window, the question about reminders and the social panel in a running game. The
 * window tests enter an empty scene, open a window through Windows, wait for its controller and
 * press a button or key. They then check what the window left behind: opened links, callbacks,
 * user switches and the count of open windows. The panel test builds its own nodes and calls the
 * panel directly.
 */
using static Zandrel.Tests.ShellRig;

namespace Zandrel.Tests;

public class NewsWindowTests
{
    [Fact]
    public void TheActionButtonOpensTheLinkAndTheChainGoesOnOnce() =>
        Launch(static game =>
        {
            game.EnterEmptyScene();
            // Counts how often the window passes control on. It must be exactly once, after the
            // button has opened the link and closed the window.
            var calls = 0;
            var news = new NewsData
            {
                title = "Title",
                description = "Text",
                link = "https://www.zandrel.invalid/n",
            };
            Windows.ShowNews(news, () => calls++);
            var window = game.WaitForWindow<NewsWindowController>();
            Assert.Equal(("Title", "Text"), (window.title.Text, window.description.Text));

            // No address, no request: the picture is the window's own.
            Assert.Same(window.picture.defaultAvatar, window.picture.Node.Get<UiTexture>().Texture);
            game.Click(window.doBtn);
            game.RunFor(1);
            Assert.Equal("https://www.zandrel.invalid/n", Assert.Single(game.Window.OpenedLinks).OriginalString);
            Assert.Equal((1, 0), (calls, Windows.GetOpenWindowsCount()));
        });

    /// <summary>
    /// The window gets an address in both cases. Only the published one leads to a file, so the
    /// other tests the fallback after a failed download.
    /// </summary>
    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void ThePictureComesFromItsAddressOrFallsBackToTheWindowsOwn(bool isPublished) =>
        Launch(game =>
        {
            game.EnterEmptyScene();
            var icon = Resources.FindBytes(AssetStore.PictureFolder + "icon.png")!;
            if (isPublished)
                SandboxHost.ContentHost.Publish("news.png", icon);
            Windows.ShowNews(new() { pictureURL = ContentHost.AddressOf("news.png") }, null);
            var picture = game.WaitForWindow<NewsWindowController>().picture;
            // With a published picture this waits until the texture is no longer the default.
            // Without one the condition holds at once, and the second that follows gives the
            // failed download time to end.
            game.RunUntil(() => picture.Node.Get<UiTexture>().Texture != picture.defaultAvatar || !isPublished);
            game.RunFor(1);

            var shown = picture.Node.Get<UiTexture>().Texture;
            // A downloaded picture must be the very texture held in mTex; the null check keeps two
            // missing textures from passing as a match.
            Assert.Equal(isPublished, shown == picture.mTex && shown is not null);
            Assert.Equal(!isPublished, shown == picture.defaultAvatar);
            Assert.Equal(isPublished ? 1 : 0, SandboxHost.ContentHost.DownloadsOf("news.png"));
        });

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void AllowingTurnsOnEveryReminderAndNotNowChangesNothing(bool allows) =>
        Launch(game =>
        {
            game.EnterEmptyScene();
            // The switches start opposite to what Allow sets: five reminders off and the question
            // still wanted. Any change therefore shows.
            var user = UserData.instance;
            (user.mainNotification, user.liveNotification, user.newsNotification) = (false, false, false);
            (user.specialNotification, user.postsNotification, user.showNotificationWindow) = (false, false, true);
            Windows.ShowGameNotification();
            var window = game.WaitForWindow<GameNotificationWindowController>();
            game.Click(allows ? window.allowButton : window.notNowButton);
            game.RunFor(1);

            Assert.Equal(0, Windows.GetOpenWindowsCount());
            // Allow turns the five reminders on and stops the question from coming back. Not now
            // leaves the five off and the question on, so it can be asked again.
            Assert.Equal(
                [allows, allows, allows, allows, allows, !allows],
                [
                    user.mainNotification,
                    user.liveNotification,
                    user.newsNotification,
                    user.specialNotification,
                    user.postsNotification,
                    user.showNotificationWindow,
                ]
            );
        });

    /// <summary>
    /// Escape has to act like Not now. One reminder switch and the question's own flag are enough
    /// to tell it from Allow.
    /// </summary>
    [Fact]
    public void EscapeClosesTheReminderQuestionAndChangesNothing() =>
        Launch(static game =>
        {
            game.EnterEmptyScene();
            var user = UserData.instance;
            (user.mainNotification, user.showNotificationWindow) = (false, true);
            Windows.ShowGameNotification();
            game.WaitForWindow<GameNotificationWindowController>();
            game.Tap(Key.Escape);
            game.RunFor(1);

            Assert.Equal(0, Windows.GetOpenWindowsCount());
            Assert.Equal((false, true), (user.mainNotification, user.showNotificationWindow));
        });

    /// <summary>
    /// A Latin name is shown in full, a Japanese one is replaced by "Your friend", and with no
    /// friend at all the general invitation appears.
    /// </summary>
    [Theory]
    [InlineData("Anna", "Petrova", "Anna Petrova")]
    [InlineData("美咲", "佐藤", "Your friend")]
    [InlineData(null, null, "Invite your friends: they can help you through the hardest levels.")]
    public void TheSocialPanelNamesTheFriendItCanDraw(string? first, string? last, string expected) =>
        Launch(game =>
        {
            game.EnterEmptyScene();
            // A null first name stands for no friend; the last name is then not used.
            LevelScene.levelData.friendForInvite = first is null ? null : new() { FirstName = first, LastName = last };
            // The panel starts hidden, so finding it active later proves that Load showed it.
            var root = Scenes.currentScene!.AddChild("SocialPanel").Hidden();
            var avatar = root.AddPortrait();
            var panel = new WindowSocialPanelView
            {
                panelObject = root,
                buttonObject = root.AddButton(null).Node,
                FriendName = root.AddText("", TextStyle.Body, 240),
                Avatar = avatar.Node.Add(new DownloadTexTop { target = avatar }),
            };
            panel.Load();
            game.Step();

            Assert.Equal((expected, true), (panel.FriendName.Text, root.IsActive));
            panel.TurnOff();
            Assert.False(root.IsActive);
        });
}
