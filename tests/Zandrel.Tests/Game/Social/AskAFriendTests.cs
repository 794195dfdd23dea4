namespace Zandrel.Tests;

/// <summary>Asking the friend that the continue offer suggests, through the network's own request dialog.</summary>
public class AskAFriendTests
{
    const string MovesLevel = """
        moves 10
        continue more-moves
        stars 500 1000 1500
        goal gems 30 red
        R R G R B Y
        B Y B Y G B
        G B Y G Y R
        """;

    static UserData User => UserData.instance;

    static BaseFriendData Friend(string key) =>
        FriendsManager.GetBySocialId(SimulatedFriends.IdOf(SimulatedFriends.All.First(f => f.Key == key), "vk"))!;

    /// <summary>A delivered request continues the level, marks the friend, logs the send and counts towards the block.</summary>
    [Fact]
    public void ADeliveredRequestContinuesTheLevelAndStartsTheBlockAtItsCount() =>
        Launch(static game =>
        {
            FriendsTests.SignInWithFriends(game);
            Controls.instance.viralitySendMaxCount = 1;
            game.StartLevel(MovesLevel);
            var window = game.WaitForContinueOffer();
            var friend = game.Level.friendForInvite!;
            Assert.False(FriendsManager.CheckIsAppFriend(friend.SocialId));
            Assert.Equal(friend.FullName, window.view.askPanel.FriendName.Text);

            game.Click(window.view.askPanel.buttonObject.Get<Button>());
            game.PressOnSheet("Send");
            game.RunUntil(static () => !WindowsManager.instance.IsLoadingShown, description: "the overlay to go");

            Assert.True(game.Level.helpAsked);
            Assert.DoesNotContain(friend, game.Level.notAppFriendsForInvite);
            Assert.True(User.FriendsRequestLife.ContainsKey(friend.SocialId!));
            Assert.Equal((0, true), (User.ViralitySendCount, User.ViralityLastSend > 0));
            var row = Assert.Single(LogTable.jarr.OfType<JsonNode>(), IsSend);
            var invite = ViralityLibrary.instance.GetByType(ViralityLibrary.TYPE_INVITE)!;
            Assert.Equal(
                (invite.id.ToString(), friend.SocialId, "send"),
                (row["virality_id"].AsText(), row["to_pid"].AsText(), row["virality_type"].AsText())
            );
        });

    /// <summary>The ask-boost window's ask goes the same way: delivered, it marks the friend and starts the block.</summary>
    [Fact]
    public void AnAskFromTheAskBoostWindowStartsTheBlock() =>
        Launch(static game =>
        {
            FriendsTests.SignInWithFriends(game);
            Controls.instance.viralitySendMaxCount = 1;
            game.StartLevel(MovesLevel);
            game.Board.Pause();
            WindowsManager.instance.ShowAskBoost(BoostLibrary.ID_WHIP);
            var window = game.WaitForWindow<AskBoostWindowController>();
            var view = Screen.IsPortrait ? window.viewPortrait : window.viewLandscape;
            Assert.Equal(0, User.ViralityLastSend);

            game.Click(view.askPanelView.buttonObject.Get<Button>());
            game.PressOnSheet("Send");
            game.RunUntil(static () => !WindowsManager.instance.IsLoadingShown, description: "the overlay to go");

            Assert.True(game.Level.boostAsked);
            Assert.Equal((0, true), (User.ViralitySendCount, User.ViralityLastSend > 0));
            Assert.Single(LogTable.jarr.OfType<JsonNode>(), IsSend);
        });

    /// <summary>The friend who refuses requests is named in an error, and the panel turns to someone else.</summary>
    [Fact]
    public void AFriendWhoRefusesRequestsGivesWayToAnother() =>
        Launch(static game =>
        {
            FriendsTests.SignInWithFriends(game);
            game.StartLevel(MovesLevel);
            var refusing = Friend(SimulatedFriends.RefusingKey);
            game.Level.notAppFriendsForInvite.Clear();
            game.Level.friendsForInvite.Clear();
            game.Level.friendsForInvite.Add(refusing);
            var window = game.WaitForContinueOffer();
            Assert.Same(refusing, game.Level.friendForInvite);
            game.Level.friendsForInvite.Add(Friend("fox"));

            game.Click(window.view.askPanel.buttonObject.Get<Button>());
            var error = game.WaitForWindow<InfoWindowController>();
            Assert.Contains(refusing.FullName, error.descriptionLabel.Text);
            game.Click(error.okBtn);

            Assert.False(game.Level.helpAsked);
            Assert.Equal("Lisa Ryzhova", window.view.askPanel.FriendName.Text);
            Assert.True(User.FriendsRequestLife.ContainsKey(refusing.SocialId!));
            Assert.Equal(0, User.ViralitySendCount);
        });

    /// <summary>Asked too often, the ask button opens the block's countdown, which closes itself when the day is up.</summary>
    [Fact]
    public void WhileBlockedTheAskButtonCountsDownAndTheWindowClosesWhenTheBlockEnds() =>
        Launch(static game =>
        {
            FriendsTests.SignInWithFriends(game);
            game.StartLevel(MovesLevel);
            User.ViralityLastSend = QBExtension.GetLocalTimestamp() - ViralityBlockWindowController.BlockSeconds + 30;
            var offer = game.WaitForContinueOffer();

            game.Click(offer.view.askPanel.buttonObject.Get<Button>());
            var block = game.WaitForWindow<ViralityBlockWindowController>();
            Assert.Equal(LocaleManager.instance.GetItem("window-virality-block-title"), block.titleLabel.Text);
            Assert.NotEmpty(block.timer.Text);
            game.RunFor(20);
            Assert.False(block.IsClosing);

            game.RunUntil(() => block.IsClosing, description: "the block window to close itself");
            Assert.False(game.Level.helpAsked);
        });

    /// <summary>
    /// A block that began before the clock was put back three days lasts its day from now, not four: the countdown
    /// starts at a day, and the window closes itself a day later.
    /// </summary>
    [Fact]
    public void ABlockFromBeforeTheClockWasPutBackLastsADayFromNow() =>
        Launch(static game =>
        {
            FriendsTests.SignInWithFriends(game);
            game.StartLevel(MovesLevel);
            User.ViralityLastSend = QBExtension.GetLocalTimestamp() + (int)TimeSpan.FromDays(3).TotalSeconds;
            var offer = game.WaitForContinueOffer();
            // The offer has taken the block back to the second it came in. Put back again at the start of a second, it
            // reads a whole day in the window however many frames the start and the level took.
            game.JumpClock(TimeSpan.FromTicks(TimeSpan.TicksPerSecond - Clock.Now.Ticks % TimeSpan.TicksPerSecond));
            User.ViralityLastSend = QBExtension.GetLocalTimestamp() + (int)TimeSpan.FromDays(3).TotalSeconds;

            game.Click(offer.view.askPanel.buttonObject.Get<Button>());
            var block = game.WaitForWindow<ViralityBlockWindowController>();
            var aDay = QBExtension.SecondsToTimeWithChars(
                ViralityBlockWindowController.BlockSeconds,
                false,
                true,
                true,
                false
            );
            Assert.Equal(aDay, block.timer.Text);

            game.JumpClock(TimeSpan.FromSeconds(ViralityBlockWindowController.BlockSeconds + 1));
            game.RunUntil(() => block.IsClosing, description: "the block window to close itself");
        });

    /// <summary>A request the network turns away, being busy with another, takes the loading overlay down again.</summary>
    [Fact]
    public void ARequestRefusedAsBusyLeavesNoOverlayUp() =>
        Launch(static game =>
        {
            FriendsTests.SignInWithFriends(game);
            game.StartLevel(MovesLevel);
            var offer = game.WaitForContinueOffer();
            game.ExpectError("VK: Cannot notify, notification sequence already in progress!");
            PlatformCurrent.Notification("Hello", [Friend("fox").SocialId!], "", null);

            offer.OnAskClick();
            game.RunFor(1);
            Assert.Equal((false, false), (WindowsManager.instance.IsLoadingShown, game.Level.helpAsked));
        });

    static bool IsSend(JsonNode row) => row["type"].AsText() == "virality_click";
}
