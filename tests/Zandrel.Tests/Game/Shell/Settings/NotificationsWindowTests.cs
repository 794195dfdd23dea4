/*
 * Checks the notifications window against the player's five flags: one main switch and four
 * topics. Each case writes the flags, opens the window, may press a switch, and then compares the
 * flags with the switches of both layouts. The strings of 0 and 1, Topics, Switches, SetFlags and
 * Flags share one order, so a change to one must be made in all.
 */
using static Zandrel.Tests.ShellRig;

namespace Zandrel.Tests;

public class NotificationsWindowTests
{
    /// <summary>The flags in the order main, lives, news, offers, posts; 1 for on.</summary>
    [Theory]
    [InlineData("01111", "", "00000")]
    [InlineData("00000", "news", "10100")]
    [InlineData("10001", "posts", "00000")]
    [InlineData("10101", "news", "10001")]
    [InlineData("11010", "lives", "10010")]
    [InlineData("00000", "main", "11111")]
    [InlineData("11111", "main", "00000")]
    public void TheMainSwitchAndTheTopicsFollowEachOther(string before, string pressed, string after) =>
        Launch(game =>
        {
            game.EnterEmptyScene("MapScene");
            var user = UserData.instance;
            SetFlags(user, before);
            // Set beforehand so that clearing it can be seen. Only turning everything on with the
            // main switch clears it: a press on news from 00000 also turns main on, but leaves
            // this flag true.
            user.showNotificationWindow = true;
            Windows.ShowNotifications();
            var window = game.WaitForWindow<NotificationsWindowController>();
            game.RunFor(1);

            // The row without a press shows that opening alone corrects the flags: with main off,
            // 01111 becomes 00000.
            if (pressed != "")
                game.Click(Switches(game.Visible(window))[Array.IndexOf(Topics, pressed)]);

            Assert.Equal(after, Flags(user));
            // The hidden layout must agree too, because a turn of the screen brings it up.
            Assert.All(
                new[] { window.landscapeView, window.portraitView },
                view => Assert.Equal(after, string.Concat(Switches(view).Select(s => s.GetState() ? '1' : '0')))
            );
            Assert.Equal(!(pressed == "main" && after[0] == '1'), user.showNotificationWindow);
        });

    [Fact]
    public void TurningTheScreenShowsTheOtherLayoutWithTheSameStates() =>
        Launch(static game =>
        {
            game.EnterEmptyScene("MapScene");
            Windows.ShowNotifications();
            var window = game.WaitForWindow<NotificationsWindowController>();
            game.RunFor(1);
            // The switch starts on, so this click turns news off, and the portrait layout must
            // show that after the turn.
            game.Click(window.landscapeView.NewsSwitch);

            game.TurnWindow();
            game.RunFor(2);
            Assert.True(window.uiPortrait.IsActive && !window.uiLandscape.IsActive);
            Assert.Equal(1, window.Alpha());
            Assert.False(window.portraitView.NewsSwitch.GetState());

            game.Click(window.portraitView.NewsSwitch);
            Assert.True(UserData.instance.newsNotification && window.landscapeView.NewsSwitch.GetState());
            game.Click(window.portraitView.CloseButton);
            game.RunFor(1);
            Assert.False(window.IsAlive());
        });

    /// <summary>
    /// A name's index here picks the switch to press, so the order must match Switches.
    /// </summary>
    static readonly string[] Topics = ["main", "lives", "news", "offers", "posts"];

    static Switch[] Switches(NotificationsWindowView view) =>
        [
            view.GameNotificationsSwitch,
            view.NoLifesSwitch,
            view.NewsSwitch,
            view.SpecialOffersSwitch,
            view.WallPostsSwitch,
        ];

    static void SetFlags(UserData user, string flags) =>
        (
            user.mainNotification,
            user.liveNotification,
            user.newsNotification,
            user.specialNotification,
            user.postsNotification
        ) = (flags[0] == '1', flags[1] == '1', flags[2] == '1', flags[3] == '1', flags[4] == '1');

    static string Flags(UserData user) =>
        string.Concat(
            new[]
            {
                user.mainNotification,
                user.liveNotification,
                user.newsNotification,
                user.specialNotification,
                user.postsNotification,
            }.Select(flag => flag ? '1' : '0')
        );
}
