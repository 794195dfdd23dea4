/*
 * Tests the round trip of a profile through the cloud: upload, load, comparison, and then taking
 * or declining the copy. A guest's copy is the JSON of the local save, while a signed-in player's
 * is a list of values split by '@', and many tests turn on that difference. Connect comes first,
 * since it settles the player and signs in to the service; SaveAndUpload or PutInCloud then fills
 * the cloud, and Load reports how the fetch ended. An empty result from Load means that the player
 * is being asked, after which a test calls SetLocalData or KeepLocalData itself.
 */
using Zandrel.Sandbox;
using static Zandrel.Game.CloudDelegate;
using static Zandrel.Tests.ProfileRig;

namespace Zandrel.Tests;

public class CloudSaveTests
{
    /// <summary>
    /// The first four parts of a signed-in copy: the marker, a wallet of 250 coins and two empty
    /// objects. Tests append later parts by position, so the number of '@' signs matters.
    /// </summary>
    const string RichCopy = """auth_save@{"currency2":"250"}@{}@{}""";

    static CloudDelegate Cloud => Find()!;

    static string SaveName => Cloud_CONST.SaveName(User.socialID);

    static string CloudFile => SandboxSavedGames.PathOf(SaveName);

    /// <summary>
    /// Reads the file anew each time, so a value kept in a variable is a snapshot to compare with
    /// later. It throws when there is no file.
    /// </summary>
    static string CloudText => IO.FromByteArray(File.ReadAllBytes(CloudFile));

    [Fact]
    public void AGuestGetsTheProfileBackAfterAReinstall()
    {
        using var device = new Device();
        device.WithProfile(static game =>
        {
            Connect(game);
            // Nothing has been uploaded yet, and a missing copy counts as an error.
            Assert.Equal([ECloudStatusCode.Error], Load(game));
            WinUpTo(4);
            // The selected level does not travel: after four wins the copy is offered, and
            // restored, as level 5 and not as 2.
            User.levelStatistics.currentLevel = 2;
            User.money.AddCoins(740);
            User.AddBoost(4, 2);
            SaveAndUpload(game);
            Assert.Equal(Preferences.GetString("local_0"), CloudText);
        });

        device.Reinstall();
        device.WithProfile(static game =>
        {
            Connect(game);
            Assert.Empty(Load(game));
            AssertOffered(game, cloudLevel: 5, cloudCoins: 740);
            Assert.True(Cloud.SetLocalData());
            // Killing the game straight after the adoption makes the next launch rely on what
            // SetLocalData itself has stored.
            game.Kill();
        });
        device.WithProfile(static game =>
        {
            Connect(game);
            User.LoadFromSave();
            Assert.Equal((5, 740, 2), (User.levelStatistics.currentLevel, User.money.Coins, User.boosts[4]));
            Assert.Equal([ECloudStatusCode.Same], Load(game));
        });
    }

    [Fact]
    public void ASignedInPlayerGetsAllSeventeenFieldsBack()
    {
        // A marker and 17 values, known only by their position: the session number 11, for
        // example, is at index 11 when the text is split at '@'. The line breaks are for reading
        // only, as Squeezed removes whitespace from both sides.
        const string copy = """
            auth_save@{"currency2":"740"}@{"4":"2"}@{"1":{"buffStartTime":0,"buffDuration":0}}@False@True@-6000000000@3@81@True@
            {"currentLevel":2,"targetLevel":6,"chaseStartTime":7,"chaseEndTime":8,"isCooldown":"no","isStarted":"yes","levelsLeft":4}
            @11@{"countWatched":2,"currentDay":12}@True@84@True@no_ads@87
            """;
        using var device = new Device();
        device.WithProfile(static game =>
        {
            Connect(game, signedIn: true);
            Win(1);
            User.money.AddCoins(740);
            User.AddBoost(4, 2);
            User.AddBuff(MaxLifeBuff);
            User.catchMe = new()
            {
                CurrentLevel = 2,
                TargetLevel = 6,
                ChaseStartTime = 7,
                ChaseEndTime = 8,
                LevelsLeft = 4,
                IsStarted = true,
            };
            // The numbers below differ from one another, so two of them written in each other's
            // place would change the text. The bonus delta lies below the range of a 32-bit
            // integer and must still arrive whole.
            User.userVideoAds = new() { CountWatched = 2, CurrentDay = 12 };
            (User.dailyBonusDelta, User.dailyBonusGrade, User.dailyBonusLastTaken) = (-6_000_000_000, 3, 81);
            (User.SessionID, User.ViralityLastSend, User.showPromotionTime) = (11, 84, 87);
            (User.zododudedarActive, User.purchasesList) = (false, "no_ads");
            User.isZododudedarForceShowed = User.supersaleRewardGiven = User.feedbackSended = User.adsCanceled = true;
            SaveAndUpload(game);
            Assert.Equal(Squeezed(copy), Squeezed(CloudText));
        });

        device.Reinstall();
        device.WithProfile(static game =>
        {
            Connect(game, signedIn: true);
            WinUpTo(2);
            Assert.Empty(Load(game));
            // The signed-in copy does not hold the levels won, so the cloud side shows the local
            // level: two wins on this install give 3, though only one came before the upload.
            AssertOffered(game, cloudLevel: 3, cloudCoins: 740);
            Assert.True(Cloud.SetLocalData());
            // Taking the same copy again must not stack its effects: the life limit still ends at
            // 6 and cloudMoneyTmp at 0.
            Assert.True(Cloud.SetLocalData());
            Assert.Equal((6, 0), (User.life.maxCount, User.cloudMoneyTmp));
            game.Kill();
        });
        device.WithProfile(static game =>
        {
            Connect(game, signedIn: true);
            User.LoadFromSave();
            Assert.True(User.isCloudAuthSynced && User.tutorial.TestScenarioPassed(0));
            // With the old file gone, the text compared below can only come from the fields
            // restored from the local save.
            File.Delete(CloudFile);
            SaveAndUpload(game);
            Assert.Equal(Squeezed(copy), Squeezed(CloudText));
        });
    }

    /// <summary>
    /// The expected number is the higher of the two, plus one if a new session is due. With 7 and 9
    /// that gives 10; raising the local number first would give only max(8, 9) = 9.
    /// </summary>
    [Theory]
    [InlineData(false, 7, 9, 9)]
    [InlineData(false, 9, 7, 9)]
    [InlineData(true, 7, 9, 10)]
    [InlineData(true, 7, 7, 8)]
    public void TheHigherSessionNumberOutlivesTakingTheCopy(bool isNewSessionDue, int local, int cloud, int expected) =>
        WithProfile(game =>
        {
            Connect(game, signedIn: true);
            (User.NeedChangedSession, User.SessionID) = (isNewSessionDue, local);
            // RichCopy ends at index 3, so eight more '@' signs put the number at index 11, the
            // place of the session.
            Cloud.HandleReceivedSave($"{RichCopy}@@@@@@@@{cloud}");
            Cloud.SetLocalData();
            Assert.Equal((expected, 0), (User.SessionID, QBEvents.sessionID));
        });

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void ASignedInPlayerChoosesEvenBetweenEqualCopiesAndTakingOneCarriesTheNewSessionUp(bool takesCloud) =>
        WithProfile(game =>
        {
            Connect(game, signedIn: true);
            Win(1);
            User.SessionID = 7;
            SaveAndUpload(game);
            var copy = CloudText;
            User.NeedChangedSession = true;

            Assert.Empty(Load(game));
            AssertOffered(game, cloudLevel: User.CurrentUnlockedLevel!.dotID, cloudCoins: User.money.Coins);
            Assert.False(game.HasLogged("=== Cloud and local data are same"));
            // The load itself has raised the session from 7 to 8 and holds the new number in
            // QBEvents.sessionID until the player answers.
            Assert.Equal((8, 8), (User.SessionID, QBEvents.sessionID));

            if (takesCloud)
                Assert.True(Cloud.SetLocalData());
            else
                Cloud.KeepLocalData();
            game.RunFor(1);
            Assert.Equal(0, QBEvents.sessionID);
            Assert.Equal(takesCloud, User.isCloudAuthSynced);
            // Taking the copy sends it up again with session 8; keeping the local data leaves the
            // file as it was, with 7.
            Assert.Equal(takesCloud ? "8" : "7", CloudText.Split('@')[11]);
            Assert.Equal(takesCloud, CloudText != copy);
        });

    [Fact]
    public void ACopyWithoutASessionLeavesNoneToCarryAndTakingItGoesUpNowhere() =>
        WithProfile(static game =>
        {
            // The marker and ten values, the last of them empty. The list stops at index 10, just
            // short of the session number.
            const string tenFields = RichCopy + "@True@True@0@1@0@True@";
            Connect(game, signedIn: true);
            Win(1);
            User.SessionID = 5;
            PutInCloud(tenFields);

            Assert.Empty(Load(game));
            Assert.Equal((5, 0), (User.SessionID, QBEvents.sessionID));
            Assert.True(Cloud.SetLocalData());
            game.RunFor(1);
            // The missing session replaces the local 5 with 0, while the wallet is taken as usual.
            Assert.Equal((0, 250), (User.SessionID, User.money.Coins));
            Assert.Equal(tenFields, CloudText);
        });

    [Fact]
    public void ARicherCopyThatWasDeclinedStaysUntilTheWalletCatchesUp() =>
        WithProfile(static game =>
        {
            Connect(game, signedIn: true);
            PutInCloud(RichCopy);
            Win(1);
            Load(game);
            Cloud.KeepLocalData();

            // The declined copy holds 250 coins, so a wallet of 249 may not overwrite it. One coin
            // more makes them equal, which is enough, and the full list of 18 parts goes up.
            User.money.AddCoins(249);
            SaveAndUpload(game);
            Assert.Equal(RichCopy, CloudText);
            User.money.AddCoins(1);
            SaveAndUpload(game);
            Assert.Equal(18, CloudText.Split('@').Length);
        });

    [Fact]
    public void ASaveDuringALoadDoesNotReplaceTheCopyBeingFetched() =>
        WithProfile(static game =>
        {
            Connect(game);
            Win(1);
            SaveAndUpload(game);
            var copy = CloudText;

            // For a guest an extra boost does not make the copies differ, so the load still ends
            // in Same. It does change the saved text, so an upload that slipped through would
            // show.
            User.AddBoost(4, 1);
            var outcomes = StartLoad();
            User.Save();
            game.Step();
            User.Save();
            game.RunFor(1);
            Assert.Equal([ECloudStatusCode.Same], outcomes);
            Assert.Equal(copy, CloudText);

            // No save is asked for here: declining the copy is enough to let the change held back
            // during the load go up.
            Cloud.KeepLocalData();
            game.RunFor(1);
            Assert.NotEqual(copy, CloudText);
        });

    [Fact]
    public void ASaveIssuedJustBeforeALoadWaitsUntilTheCopyHasBeenRead() =>
        WithProfile(static game =>
        {
            Connect(game);
            Win(1);
            SaveAndUpload(game);
            var copy = CloudText;

            User.money.AddCoins(5);
            User.Save();
            Assert.Empty(Load(game));
            // The cloud side shows 0 coins because the save with 5 was still waiting when the copy
            // was read.
            AssertOffered(game, cloudLevel: 2, cloudCoins: 0);
            Assert.Equal(copy, CloudText);
        });

    /// <summary>
    /// Several of these copies break only after a readable wallet, so a reader that applied values
    /// as it went would leave the profile half changed.
    /// </summary>
    [Theory]
    [InlineData(false, """{"money": {"currency2": "5"}, "lev""")]
    [InlineData(false, """{"money": {"currency2": "5"}, "levelStatistics": {"currentLevel": 2, "lastData": {}}}""")]
    [InlineData(true, "auth_save")]
    [InlineData(true, """auth_save@{"currency2":"lots"}@{}@{}""")]
    [InlineData(true, """auth_save@{"currency2":"5"}@{"4":"2"}@[""")]
    [InlineData(true, RichCopy + "@True@True@0@1@0@True@broken")]
    public void AnUnreadableCopyEndsInErrorAndCannotBeHalfTaken(bool signedIn, string copy) =>
        WithProfile(game =>
        {
            Connect(game, signedIn);
            Win(1);
            // Stores the profile locally without touching the cloud, so that the stored text and
            // the live data can both be compared with the same string afterwards.
            User.Save(saveToCloud: false);
            User.cloudMoneyTmp = 80;
            var before = User.MakeJsonData();
            PutInCloud(copy);

            Assert.Equal([ECloudStatusCode.Error], Load(game));
            game.ExpectError("SetLocalData: ");
            Assert.False(Cloud.SetLocalData());

            Assert.Equal(before, User.MakeJsonData());
            Assert.Equal(before, Preferences.GetString(UserDataManager.CurrentPlatform));
            Assert.Equal(80, User.cloudMoneyTmp);
        });

    [Fact]
    public void AGuestTakesASignedInCopyForTheSame() =>
        WithProfile(static game =>
        {
            Connect(game);
            Win(1);
            PutInCloud(RichCopy);
            QBEvents.sessionID = 4;

            // A guest cannot compare the '@' list, so no choice is offered: the 250 coins are
            // ignored and the pending session number is cleared.
            Assert.Equal([ECloudStatusCode.Same], Load(game));
            Assert.Equal((0, 0), (QBEvents.sessionID, User.money.Coins));
        });

    [Theory]
    [InlineData("signed out")]
    [InlineData("network lost")]
    [InlineData("service broken")]
    [InlineData("garbage")]
    [InlineData("deleted")]
    public void ALoadThatFailsEndsOnceAndSavingGoesOn(string mishap) =>
        WithProfile(game =>
        {
            Connect(game);
            PutInCloud(User.MakeJsonData());
            // Kept because some mishaps replace the service, and the second half of the test needs
            // the signed-in one back.
            var services = Service.Get<IGameServices>();
            Arrange(game, mishap);

            var outcomes = StartLoad();
            // The network has to go after the request has started, so this mishap cannot be set up
            // in Arrange.
            if (mishap == "network lost")
                SandboxHost.Switches = new() { Offline = true };
            game.RunFor(1);
            Assert.Equal([ECloudStatusCode.Error], outcomes);
            // StartLoad adds a handler and never removes it, so the end of the load must leave
            // none behind, or a later load would report to this list as well.
            Assert.Equal(0, FinishEventLength);

            SandboxHost.Switches = new();
            Service.Provide(services);
            Win(1);
            SaveAndUpload(game);
            Assert.Equal(Preferences.GetString("local_0"), CloudText);
        });

    [Fact]
    public void APickedGameIsReadLikeALoad() =>
        WithProfile(static game =>
        {
            Connect(game, signedIn: true);
            PutInCloud(RichCopy);
            Cloud.DisplaySavedGames();
            game.RunFor(1);
            AssertOffered(game, cloudLevel: 1, cloudCoins: 250);
        });

    [Fact]
    public void TheSecondBackendTakesItsShorterCopy() =>
        WithProfile(static game =>
        {
            SwitchToAccount();
            var backend = new AmazonCloud();
            backend.SaveToCloud(SaveName);
            // Here the last-send time is at index 10, not 14 as in the longer list, and the x at
            // index 6 does not stop the values after it from being taken.
            backend.HandleReceivedSave(RichCopy + "@false@TRUE@x@4@0@true@99");
            backend.SetLocalData();

            Assert.Equal((250, 4, 99), (User.money.Coins, User.dailyBonusGrade, User.ViralityLastSend));
            Assert.Equal((true, false), (User.feedbackSended, User.supersaleRewardGiven));
            Assert.False(File.Exists(CloudFile));
        });

    /// <summary>
    /// Sets up the mishaps that must exist before the load starts. Each expected error is announced
    /// before the load that logs it, and "signed out" simply provides a new service on which SignIn
    /// has not been called.
    /// </summary>
    static void Arrange(GameDriver game, string mishap)
    {
        switch (mishap)
        {
            case "signed out":
                Service.Provide<IGameServices>(new SandboxGameServices());
                break;
            case "service broken":
                game.ExpectError("LoadFromCloud: ");
                Service.Provide<IGameServices>(new BrokenServices());
                break;
            case "garbage":
                game.ExpectError("Can't load saved data");
                Files.WriteAtomically(CloudFile, "not a saved game");
                break;
            case "deleted":
                game.ExpectError("Handle received save is EMPTY");
                User.DeleteCloudSave();
                game.RunFor(1);
                break;
        }
    }

    /// <summary>
    /// The account is switched before signing in, and the step gives the answer time to arrive.
    /// Passing Assert.True as the callback makes a refused sign-in fail the test.
    /// </summary>
    static void Connect(GameDriver game, bool signedIn = false)
    {
        if (signedIn)
            SwitchToAccount();
        Service.Get<IGameServices>().SignIn(Assert.True);
        game.Step();
        User.isCloudChainInited = true;
    }

    /// <summary>
    /// Subscribes before starting, so that a load which ends at once is recorded too. The returned
    /// list is live: it fills while the caller runs the game.
    /// </summary>
    static List<ECloudStatusCode> StartLoad()
    {
        List<ECloudStatusCode> outcomes = [];
        OnFinish += outcomes.Add;
        Cloud.LoadFromCloud(SaveName);
        return outcomes;
    }

    /// <summary>How the load ended: nothing while the player has a choice to make.</summary>
    static List<ECloudStatusCode> Load(GameDriver game)
    {
        var outcomes = StartLoad();
        game.RunFor(1);
        return outcomes;
    }

    /// <summary>
    /// The upload does not finish within the call to Save; CloudText read without the run could
    /// still show the previous copy.
    /// </summary>
    static void SaveAndUpload(GameDriver game)
    {
        User.Save(saveToCloud: true);
        game.RunFor(1);
    }

    /// <summary>
    /// Bypasses the game's own save rules. Call it after Connect, because the path depends on the
    /// current User.socialID.
    /// </summary>
    static void PutInCloud(string text) => Files.WriteAtomically(CloudFile, IO.ToByteArray(text));

    /// <summary>
    /// Searches the whole log and not just its end, so an earlier offer with the same numbers would
    /// also satisfy it.
    /// </summary>
    static void AssertOffered(GameDriver game, int cloudLevel, int cloudCoins)
    {
        var log = game.Logged.Select(entry => entry.Message).ToList();
        Assert.Contains($"=== Cloud level : {cloudLevel}", log);
        Assert.Contains($"=== Cloud money : {cloudCoins}", log);
        Assert.Contains(log, line => line.Contains("Show Cloud Compare Window"));
    }

    static string Squeezed(string text) => string.Concat(text.Split());

    /// <summary>
    /// Claims to be signed in, so that a load gets past that check and fails only when it asks for
    /// SavedGames.
    /// </summary>
    sealed class BrokenServices : IGameServices
    {
        public bool IsSignedIn => true;

        public ISavedGames SavedGames => throw new InvalidOperationException("The service has gone");

        public void SignIn(Action<bool> done) { }

        public void ReportScore(long score, string leaderboardId, Action<bool>? done) { }

        public void ReportProgress(string achievementId, double percent, Action<bool>? done) { }

        public void ShowLeaderboards() { }

        public void ShowAchievements() { }
    }
}
