namespace Zandrel.Tests;

/// <summary>The gift mailbox of a player signed in to VK, against the sandbox's game server.</summary>
public class MailboxTests
{
    const int AskLife = 1;
    const int GivenLife = 20;
    const int UnknownKind = 999;

    static UserData User => UserData.instance;

    static SocialAccount Player => SandboxVk.KnownAccounts[0];

    static SocialAccount Friend => SandboxVk.KnownAccounts[1];

    static ServerAccount OnServer(SocialAccount account) => SandboxHost.Server.Accounts.FindOrCreate("vk", account.Id);

    /// <summary>Letters from the friend, as the friend's own game would have sent them, in that order.</summary>
    internal static Action<ServerAccount> Letters(params (int Kind, string Action)[] letters) =>
        player =>
        {
            foreach (var (kind, action) in letters)
                player.Receive(Friend.Id, kind, action, GameServer.Now);
        };

    /// <summary>
    /// Signs in from the title and goes into the mailbox by the map's mail button, once the list is on show. The
    /// letters given take the place of those that the simulated friends write to a new player.
    /// </summary>
    internal static PresentsUI OpenMailbox(GameDriver game, Action<ServerAccount>? letters = null)
    {
        OnServer(Friend);
        game.SetUpPlayer(level: 3);
        game.Click(game.ReachTitle().socialBtn);
        game.SignInThroughWindow(Player.FullName);
        game.WaitForScene<MapScene>();
        game.RunUntil(() => SettingsManager.IsSynchronized() && !WindowsManager.instance.IsLoadingShown);
        game.WaitForMapAtRest();
        CloseWindows(game);
        // The map counted the letters when it started, and lit its mail button.
        game.RunUntil(() => MapUI.instance!.mailBtnIndicator.IsActiveInTree, description: "the mail light");
        if (letters is not null)
            SandboxHost.Server.Accounts.Change(
                OnServer(Player),
                player =>
                {
                    player.Letters.Clear();
                    letters(player);
                }
            );
        game.Click(MapUI.instance!.mailBtn);
        game.WaitForScene<PresentsScene>();
        game.RunUntil(() => !GlobalSceneManager.instance.hasSplash, description: "the splash to lift");
        game.RunFor(0.5f);
        return PresentsUI.Instance!;
    }

    /// <summary>The map greets a grown-up from Russia with the partner's invitation; the player closes it.</summary>
    static void CloseWindows(GameDriver game)
    {
        game.WaitForWindow<OrvanneWindowController>();
        game.Tap(Key.Escape);
        game.RunUntil(() => game.TopWindow is null, description: "the invitation to close");
    }

    static PresentsItemController Entry(int kind) =>
        Stage.FindAll<PresentsItemController>().Single(entry => entry.viralityID == kind);

    static List<PresentsItemController> Entries() => Stage.FindAll<PresentsItemController>();

    [Fact]
    public void APlayerTakesAGivenLifeOnceAndSendsOneBackAndTheServerHearsOnLeaving() =>
        Launch(static game =>
        {
            // A kind that this version does not know has nothing to show or give, and is left out.
            var mailbox = OpenMailbox(
                game,
                Letters(
                    (AskLife, PresentsItemController.ACTION_ASK),
                    (UnknownKind, PresentsItemController.ACTION_GIVE),
                    (GivenLife, PresentsItemController.ACTION_GIVE)
                )
            );
            Assert.Equal(2, Entries().Count);
            Assert.Equal(2, User.viralityCount);
            User.life.ChangeCount(-2);
            var lives = User.life.count;

            // Sending a life back: the friend's mailbox gets it now, and once however fast the player clicks twice.
            var ask = Entry(AskLife);
            Assert.True(ask.viewLandscape.userMassegAskButtonLabel.Node.IsActive);
            game.Click(ask.ActiveButtons.acceptButton);
            game.Click(ask.ActiveButtons.acceptButton);
            game.RunFor(0.5f);
            var sent = Assert.Single(OnServer(Friend).Letters);
            Assert.Equal((GivenLife, Player.Id), (sent.ViralityId, sent.SenderId));

            var gift = Entry(GivenLife);
            game.Click(gift.ActiveButtons.acceptButton);
            var informer = game.WaitForWindow<RewardInformerController>();
            Assert.Equal(lives + 1, User.life.count);
            Assert.Equal(1, ViralityLibrary.instance.GetItem(GivenLife)!.drops.GetLivesItem()!.count);
            game.Click(informer._continueBtn!);
            game.RunFor(1);
            Assert.Empty(Entries());
            Assert.Equal(0, User.viralityCount);
            Assert.Equal(LocaleManager.instance.GetItem("no-gifts"), mailbox.exceptionLabel.Text);
            Assert.False(mailbox.getAllButton.IsEnabled);

            // Until the player leaves, the server still holds both letters.
            Assert.Equal(3, OnServer(Player).Letters.Count);
            game.Tap(Key.Escape);
            game.WaitForScene<MapScene>();
            game.RunFor(1);
            Assert.Equal(UnknownKind, Assert.Single(OnServer(Player).Letters).ViralityId);
            Assert.Single(game.CallsTo("mobile_virality/accept"));
            Assert.Equal(lives + 1, User.life.count);
            // The letter of the unknown kind stays on the server, but the mail button counts nothing.
            PresentsUI.GetPresentsCount();
            game.RunFor(1);
            Assert.Equal(0, User.viralityCount);
        });

    /// <summary>Get-all at four lives of five with three life gifts: one is taken, and the player is asked once about the rest.</summary>
    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void GetAllTakesTheLivesThatFitAndAsksOnceAboutTheRest(bool letThemGo) =>
        Launch(game =>
        {
            var give = (GivenLife, PresentsItemController.ACTION_GIVE);
            var mailbox = OpenMailbox(game, Letters(give, give, give));
            User.life.ChangeCount(-1);
            var full = User.life.count + 1;

            // Standing, the list is laid out anew behind the splash, and get-all takes the standing entries.
            game.TurnWindow();
            game.RunFor(0.5f);
            game.RunUntil(() => !GlobalSceneManager.instance.hasSplash, description: "the splash to lift");
            Assert.All(Entries(), entry => Assert.True(entry.uiPortrait.IsActive && !entry.uiLandscape.IsActive));

            // The first gift fills the lives; the question about the others comes over what it gave.
            game.Click(mailbox.getAllButton);
            var question = game.WaitForWindow<AlertWindowController>();
            Assert.Equal(full, User.life.count);
            Assert.Equal(1, ViralityLibrary.instance.GetItem(GivenLife)!.drops.GetLivesItem()!.count);
            game.Click(letThemGo ? question.okBtn : question.cancelBtn);
            var informer = game.WaitForWindow<RewardInformerController>();
            Assert.Equal("+1", Assert.Single(informer._gridController._icons)._label.Text);
            game.Click(informer._continueBtn!);
            game.RunFor(1.5f);

            Assert.Equal(letThemGo ? 0 : 2, Entries().Count);
            Assert.Equal(full, User.life.count);
            game.Tap(Key.Escape);
            game.WaitForScene<MapScene>();
            game.RunFor(1);
            Assert.Equal(letThemGo ? 0 : 2, OnServer(Player).Letters.Count);
        });

    /// <summary>
    /// A letter declined is on its way out when get-all comes a moment later, and is not taken as well; and get-all's
    /// count of lives to show leaves the gift of two lives giving two, until the lives are full.
    /// </summary>
    [Fact]
    public void GetAllTakesNoLetterTwiceAndLeavesTheGiftAsItWas() =>
        Launch(static game =>
        {
            var give = (GivenLife, PresentsItemController.ACTION_GIVE);
            var mailbox = OpenMailbox(game, Letters(give, give, give, give));
            var gift = ViralityLibrary.instance.GetItem(GivenLife)!.drops.GetLivesItem()!;
            gift.count = 2;
            User.life.ChangeCount(1 - User.life.count);
            var full = User.life.baseMaxCount + User.life.tempMaxCount;
            var declined = Entries()[0];

            game.Click(declined.ActiveButtons.cancelButton);
            game.Click(mailbox.getAllButton);
            // Two gifts of two fill the five lives from one; the third finds them full and asks.
            var question = game.WaitForWindow<AlertWindowController>();
            Assert.Equal((full, 2), (User.life.count, gift.count));
            Assert.Equal(1, User.viralityCount);
            game.Click(question.okBtn);
            game.Click(game.WaitForWindow<RewardInformerController>()._continueBtn!);
            game.RunFor(1);
            Assert.Empty(Entries());

            game.Tap(Key.Escape);
            game.WaitForScene<MapScene>();
            game.RunFor(1);
            var accepted = Assert.Single(game.CallsTo("mobile_virality/accept"))["ids"].Split(',');
            Assert.Equal(
                [declined.notificationID],
                Assert.Single(game.CallsTo("mobile_virality/cancel"))["ids"].Split(',')
            );
            Assert.Equal(3, accepted.Length);
            Assert.DoesNotContain(declined.notificationID, accepted);
            Assert.Empty(OnServer(Player).Letters);
        });

    /// <summary>
    /// The sandbox's friends write to a new player: two ask for a life, two give one, and the game sends a gift of its
    /// own. Asked for a life, a friend gives one back, save the one who refuses the game's requests.
    /// </summary>
    [Fact]
    public void TheSimulatedFriendsWriteToANewPlayerAndGiveBackALifeWhenAsked() =>
        Launch(static game =>
        {
            OpenMailbox(game);
            var fox = SimulatedFriends.IdOf(SimulatedFriends.All[0], "vk");
            var hedgehog = SimulatedFriends.IdOf(
                SimulatedFriends.All.Single(static friend => friend.Key == SimulatedFriends.RefusingKey),
                "vk"
            );
            Assert.Equal(
                [(AskLife, 2), (SimulatedFriends.GiftKind, 1), (GivenLife, 2)],
                Entries()
                    .CountBy(static entry => entry.viralityID)
                    .OrderBy(static kind => kind.Key)
                    .Select(static k => (k.Key, k.Value))
            );
            var foxAsks = Entries().Single(entry => entry.friend_id == fox);
            Assert.Equal("Lisa Ryzhova", foxAsks.viewLandscape.nameLabel.Text);
            Assert.True(foxAsks.viewLandscape.userMassegAskButtonLabel.Node.IsActive);
            var gift = Entries().Single(static entry => entry.friend_id == PresentsUI.SYSTEM_USER);
            Assert.True(gift.viewLandscape.systemMessageLabel.Node.IsActive);

            var before = OnServer(Player).Letters.Count;
            var answered = 0;
            RequestVirality.AskLife(fox, (_, _) => answered++);
            RequestVirality.AskLife(hedgehog, (_, _) => answered++);
            game.RunUntil(() => answered == 2, description: "both asks to reach the server");
            var back = Assert.Single(OnServer(Player).Letters.Skip(before));
            Assert.Equal(
                (fox, GivenLife, PresentsItemController.ACTION_GIVE),
                (back.SenderId, back.ViralityId, back.Action)
            );
        });

    /// <summary>
    /// Each life sent back counts towards the day's requests. At the limit the player is told, the take buttons go
    /// grey, and the request stays for another day.
    /// </summary>
    [Fact]
    public void LivesSentBackCountTowardsTheDaysLimit() =>
        Launch(static game =>
        {
            OpenMailbox(game);
            Controls.instance.sendRequestLimit = User.sendRequestCount + 1;
            var asks = Entries().Where(static entry => entry.viralityID == AskLife).ToList();
            game.Click(asks[0].ActiveButtons.acceptButton);
            game.RunFor(1);
            game.Click(asks[1].ActiveButtons.acceptButton);

            var info = game.WaitForWindow<InfoWindowController>();
            Assert.Equal(LocaleManager.instance.GetItem("request-daily-limit-title"), info.titleLabel.Text);
            game.Click(info.okBtn);
            Assert.Contains(asks[1], Entries());
            Assert.All(Entries(), static entry => Assert.False(entry.ActiveButtons.acceptButton.IsEnabled));
            Assert.Equal(
                [asks[0].friend_id],
                game.CallsTo("mobile_virality/give_life").Select(static call => call["fid"])
            );
        });

    /// <summary>Get-all at the day's limit tells the player once, however many requests it meets, and takes none.</summary>
    [Fact]
    public void GetAllAtTheDaysLimitTellsOfItOnce() =>
        Launch(static game =>
        {
            var ask = (AskLife, PresentsItemController.ACTION_ASK);
            var mailbox = OpenMailbox(game, Letters(ask, ask, ask));
            Controls.instance.sendRequestLimit = User.sendRequestCount;

            game.Click(mailbox.getAllButton);
            game.WaitForWindow<InfoWindowController>();
            game.RunFor(0.5f);
            game.Click(Assert.Single(Stage.FindAll<InfoWindowController>()).okBtn);
            game.Click(mailbox.getAllButton);
            game.RunFor(1);
            Assert.Null(Stage.Find<InfoWindowController>());
            Assert.Equal(3, Entries().Count);
            Assert.Empty(game.CallsTo("mobile_virality/give_life"));
        });

    public enum Trouble
    {
        NoLetters,
        ServerError,
        Offline,
        SignedOut,
    }

    /// <summary>
    /// However the mailbox comes to have nothing to show, it says why, lifts the splash and leaves nothing to take; the
    /// debug way in skips the map's own checks, so that the mailbox's are seen.
    /// </summary>
    [Theory]
    [InlineData(Trouble.NoLetters, "no-gifts")]
    [InlineData(Trouble.ServerError, "check-network-connection")]
    [InlineData(Trouble.Offline, "check-network-connection")]
    [InlineData(Trouble.SignedOut, "authorization-required")]
    public void AMailboxWithNothingToShowSaysWhyAndLiftsTheSplash(Trouble trouble, string message) =>
        Launch(game =>
        {
            game.SetUpPlayer(level: 3);
            if (trouble == Trouble.SignedOut)
                game.ReachMap();
            else
            {
                game.Click(game.ReachTitle().socialBtn);
                game.SignInThroughWindow(Player.FullName);
                game.WaitForScene<MapScene>();
                game.RunUntil(() => SettingsManager.IsSynchronized() && !WindowsManager.instance.IsLoadingShown);
            }
            game.WaitForMapAtRest();
            if (trouble == Trouble.NoLetters)
                SandboxHost.Server.Accounts.Change(OnServer(Player), static player => player.Letters.Clear());
            if (trouble == Trouble.ServerError)
                game.Switch(switches => switches with { ErrorReplies = true });
            if (trouble == Trouble.Offline)
                game.GoOffline();
            GlobalSceneManager.instance.ShowPresents();
            game.WaitForScene<PresentsScene>();
            game.RunUntil(() => !GlobalSceneManager.instance.hasSplash, description: "the splash to lift");
            var mailbox = PresentsUI.Instance!;
            Assert.Equal(LocaleManager.instance.GetItem(message), mailbox.exceptionLabel.Text);
            Assert.True(mailbox.exceptionLabel.Node.IsActiveInTree);
            Assert.False(mailbox.getAllButton.IsEnabled);
            Assert.Empty(Entries());
            Assert.Empty(game.CallsTo("mobile_virality/accept"));
        });

    /// <summary>
    /// A device three hours east of the server's clock: a gift with an hour left still counts and counts down from an
    /// hour, and one whose time ran out leaves the list by itself, with nothing told to the server.
    /// </summary>
    [Fact]
    public void GiftsExpireByTheServersClockWhateverTheDevicesZone() =>
        Launch(
            static game =>
            {
                // The tuning's lifetime of a letter, which is only read once the game has loaded.
                const int lifetime = 7 * 24 * 3600;
                OpenMailbox(
                    game,
                    player =>
                    {
                        player.Receive(
                            Friend.Id,
                            GivenLife,
                            PresentsItemController.ACTION_GIVE,
                            GameServer.Now - lifetime + 3600
                        );
                        player.Receive(
                            Friend.Id,
                            GivenLife,
                            PresentsItemController.ACTION_GIVE,
                            GameServer.Now - lifetime + 60
                        );
                    }
                );
                Assert.Equal(lifetime, Controls.instance.viralityLifetime);
                Assert.Equal(2, Entries().Count);
                var lasting = Entries().MaxBy(static entry => entry.expireTime)!;
                Assert.StartsWith("00:59:", lasting.viewLandscape.timeLabel.Text);

                game.RunFor(60);
                Assert.Equal(lasting, Assert.Single(Entries()));
                PresentsUI.GetPresentsCount();
                game.RunFor(1);
                Assert.Equal(1, User.viralityCount);

                game.Tap(Key.Escape);
                game.WaitForScene<MapScene>();
                game.RunFor(1);
                Assert.Empty(game.CallsTo("mobile_virality/accept"));
                Assert.Empty(game.CallsTo("mobile_virality/cancel"));
            },
            new() { Zone = TimeZoneInfo.CreateCustomTimeZone("east", TimeSpan.FromHours(3), null, null) }
        );

    /// <summary>
    /// A letter whose time runs out slides away to the left, and the letters under it move up a row, before the list
    /// is laid out anew; a taken one slides away too.
    /// </summary>
    [Fact]
    public void LettersThatLeaveSlideOutAndTheRestMoveUp() =>
        Launch(static game =>
        {
            const int lifetime = 7 * 24 * 3600;
            OpenMailbox(
                game,
                player =>
                {
                    player.Receive(
                        Friend.Id,
                        GivenLife,
                        PresentsItemController.ACTION_GIVE,
                        GameServer.Now - lifetime + 20
                    );
                    player.Receive(Friend.Id, AskLife, PresentsItemController.ACTION_ASK, GameServer.Now);
                    player.Receive(Friend.Id, GivenLife, PresentsItemController.ACTION_GIVE, GameServer.Now);
                }
            );
            var (leaving, asking, below) = Entries() switch
            {
                [var first, var second, var third] => (first, second, third),
                var all => throw new InvalidOperationException($"{all.Count} letters"),
            };
            var (leavingFrom, belowFrom) = (leaving.Node.Position, below.Node.Position);
            Assert.True(below.Node.Y < leavingFrom.Y);

            game.RunUntil(() => leaving.timeExpired, description: "the first letter to run out");
            game.RunFor(0.08f);
            Assert.InRange(leaving.Node.X, -560, leavingFrom.X - 40);
            Assert.InRange(below.Node.Y, belowFrom.Y + 16, leavingFrom.Y - 16);
            game.RunFor(2);
            Assert.Equal([asking, below], Entries());

            var askingFrom = asking.Node.X;
            game.Click(asking.ActiveButtons.acceptButton);
            game.RunFor(0.08f);
            Assert.InRange(asking.Node.X, -560, askingFrom - 40);
        });

    /// <summary>
    /// Lying, the five letters of a new player run past the frame, the last line cut by it; a scroll bar down the
    /// list's whole height, beside the letters, says that the list goes on.
    /// </summary>
    [Fact]
    public void AListThatRunsPastTheFrameShowsItsScrollBarBesideTheLetters() =>
        Launch(static game =>
        {
            var mailbox = OpenMailbox(game);
            var (list, bar) = (mailbox.scrollView, mailbox.scrollBar!);
            Assert.True(list.Range > 0 && bar.Node.IsActiveInTree);
            Assert.InRange(bar.Size.Y, list.Size.Y - 16, list.Size.Y);
            var letters = Entries()
                .Select(static entry => Bounds.Of(entry.uiLandscape).Transformed(entry.uiLandscape.WorldMatrix));
            var track = Bounds.Of(bar.Node).Transformed(bar.Node.WorldMatrix);
            Assert.DoesNotContain(letters, letter => letter.Overlaps(track));
        });

    /// <summary>
    /// Lying, the third line of letters, which the frame cuts, melts into the frame's edge from its top down, while the
    /// two lines above it stay whole and sharp; at the end of the list the fade moves to the top, past which the rest lies.
    /// </summary>
    [Fact]
    public void TheLineThatTheFrameCutsFadesIntoItsEdgeAndTheWholeLinesStaySharp() =>
        Launch(static game =>
        {
            var list = OpenMailbox(game).scrollView;
            // The fade is as long as what lies past the edge, up to its length.
            var fade = Math.Min(PresentsUI.EdgeFadeLandscape, list.Range);
            Assert.Equal((0, fade), (list.Panel.FadeTop, list.Panel.FadeBottom));
            var fadeFrom = list.WorldBounds.Bottom + fade;
            var letters = Entries()
                .Select(static entry => Bounds.Of(entry.uiLandscape).Transformed(entry.uiLandscape.WorldMatrix))
                .ToList();
            Assert.Equal(4, letters.Count(letter => letter.Bottom >= fadeFrom));
            Assert.Single(letters, letter => letter.Top <= fadeFrom + 16 && letter.Bottom < list.WorldBounds.Bottom);

            list.ScrollFraction = 1;
            game.Step();
            Assert.Equal((fade, 0), (list.Panel.FadeTop, list.Panel.FadeBottom));
        });

    /// <summary>The simulated friends' letters and the game's own gift: every name in one size, every message on one line.</summary>
    [Fact]
    public void EveryLetterShowsItsNameInOneSizeAndItsMessageOnOneLine() =>
        Launch(static game =>
        {
            OpenMailbox(game);
            var views = Entries()
                .SelectMany(static entry => (PresentsItemView[])[entry.viewLandscape, entry.viewPortrait]);
            Assert.All(
                views,
                static view =>
                {
                    var message = view.userMessageGameObject.IsActive ? view.descriptionLabel : view.systemMessageLabel;
                    Assert.Equal((24, 1), (view.nameLabel.PrintedFontSize, view.nameLabel.LineCount));
                    Assert.Equal((22, 1), (message.PrintedFontSize, message.LineCount));
                }
            );
        });
}
