/*
 * Checks how a profile is written, read back, and recovered when the stored text is old,
 * incomplete or broken. Tests either let the profile save itself or put a prepared document into
 * storage, then load it in the same run or after a restart of the same device, which keeps its
 * storage between runs. Keys lists the document's members and drives the tests that go through
 * them one by one. FillNestedRecords and GiveEveryPlainKeyItsOwnValue together fill a document
 * with values that would show if lost or swapped.
 */
using System.Text.Json;
using static Zandrel.Tests.ProfileRig;

namespace Zandrel.Tests;

public class ProfileStorageTests
{
    /// <summary>
    /// Platform and id joined, the same "local" and "0" that the lookups in UserDataManager take
    /// separately.
    /// </summary>
    const string GuestKey = "local_0";

    /// <summary>
    /// The names stand in the order in which the document is written, and one test compares that
    /// order too. A new stored member has to be added here at its place, which also brings it into
    /// the tests that spoil or fill each key.
    /// </summary>
    const string Keys = """
        session boosts buffs life catchMe userVideoAds money levelStatistics virality tutorial pendingPayment uid
        socialID socialUID outer_id isFirstRunVK type name zododudedar appRate isZododudedarForceShowed
        notificationIOS likeGroup shareFriends firstName lastName bdate sex age country city avatar localTimestamp
        sendRequestCount secondaryPanel_reqCount viralityFriends notAppInvites viralityFriendsUpdateTime
        dailyBonusLastTaken dailyBonusDelta dailyBonusLastInc dailyBonusGrade secondaryPanelLastReq
        showNotificationWindow showRateApp lastShowRateApp MainNotification LiveNotification NewsNotification
        SpecialNotification PostsNotification LastLevelOpenedOnMap specialBoostPurchased isFirstLoggedin
        isFirstStarted friendsRequestLife integrations integrationStatisticsLumessa isCloudAuthSynced lastTimeBank
        lastTimeLife lastSpecialOfferTimestamp specialOfferState SupersaleRewardGiven lastHyperAdXShow
        lastViralitySendTime viralitySendCount sessionID sessionEndTime sessionBeginTime registerTime
        paymentsAmount paymentsCount feedbackSended isAuthDeclined isAuthenticated showPromotionTime adsCanceled
        isOrvanneOfferRegisteredSecondShow isOrvanneOfferDropGetSecondShow purchasesList currentDayForRewardedAds
        countShowRewardedAdsInDay privacyAccept showAttWindowNew
        """;

    [Fact]
    public void ANewGuestIsWelcomedAndKeptFromTheFirstWinOn()
    {
        using var device = new Device();
        device.WithProfile(static game =>
        {
            Sync(game);
            Assert.Equal((300, 5), (User.money.Coins, User.life.count));
            Assert.False(UserDataManager.HasLocalCopy);
        });
        // The first run left no copy, so this one begins as a new guest again, and its win is what
        // makes the profile worth keeping.
        device.WithProfile(static game =>
        {
            Sync(game);
            Win(1, score: 250);
            User.Save();
            game.Kill();
        });
        device.WithProfile(static game =>
        {
            // Read before Sync, so that the stored text is seen as the killed run left it.
            Assert.Equal(Keys.Split(), Object(Preferences.GetString(GuestKey)).Select(member => member.Key));
            Sync(game);
            // 300 rather than 600 shows that a returning guest is not welcomed twice. The score of
            // 250 lies between 200 and 300 and so earns two stars.
            Assert.Equal((300, 2), (User.money.Coins, User.levelStatistics.currentLevel));
            Assert.Equal(2, User.levelStatistics.GetTotalStarCount());
        });
    }

    [Fact]
    public void EveryStoredValueSurvivesARestart()
    {
        using var device = new Device();
        // LaunchBare with SetUp does the work of WithProfile here, because the script has to
        // return the document.
        var written = device.LaunchBare(static game =>
        {
            SetUp(game);
            FillNestedRecords();
            var document = Document();
            GiveEveryPlainKeyItsOwnValue(document);
            UserDataManager.SetUserData(document.ToIndentedText());
            game.Kill();
            return document.ToIndentedText();
        });

        device.WithProfile(game =>
        {
            User.LoadFromSave();
            // The texts are compared whole, so order of members, layout and escaping must survive
            // along with the values.
            Assert.Equal(written, User.MakeJsonData());
            // Counts of boosts and coins are stored as JSON strings, not as numbers.
            Assert.Equal("\"3\"", Document().At("boosts.4")!.ToJsonString());
            Assert.Equal("\"1250\"", Document().At("money.currency2")!.ToJsonString());
        });
    }

    [Fact]
    public void AnOlderDocumentIsReadByItsOwnRules() =>
        WithProfile(static game =>
        {
            var taken = new DateTime(2020, 5, 17);
            var document = Document();
            // Each change stands for one reading rule: a stored session is ignored, ticks become a
            // timestamp, the two window settings are reset, and the empty entry in "1,,2" is
            // skipped.
            document["session"] = 9;
            document["dailyBonusLastTaken"] = taken.Ticks;
            document["showNotificationWindow"] = true;
            document["showRateApp"] = false;
            document["lastShowRateApp"] = 5;
            document["tutorial"] = "1,,2";
            foreach (var key in "integrations sessionID name city purchasesList".Split())
                document.Remove(key);
            // Set so that a missing city can be seen to leave the present value alone, while a
            // missing name becomes null and a missing purchasesList an empty text.
            User.city = "Tver";

            User.ParseData(document);

            Assert.Equal(taken, QBExtension.TimestampToDateTimeUtc(User.dailyBonusLastTaken));
            Assert.False(User.showNotificationWindow);
            Assert.Equal((0, 1, 0), (User.session, User.SessionID, User.lastShowRateApp));
            Assert.Equal((null, "Tver", ""), (User.name, User.city, User.purchasesList));
            Assert.Equal([1, 2], User.tutorial.passedScenarios);
        });

    /// <summary>
    /// Damage includes text cut off in the middle, an array in place of the object, and well-formed
    /// JSON that lacks most members. The last must not be half used: its 900 coins and its boost
    /// are dropped.
    /// </summary>
    [Theory]
    [InlineData("")]
    [InlineData("""{"boosts": {"4": "3"}, "li""")]
    [InlineData("[1, 2]")]
    [InlineData("""{"boosts": {"4": "3"}, "money": {"currency2": "900"}}""")]
    public void ADamagedProfileIsKeptAsideAndTheGameStartsAnew(string damaged)
    {
        using var device = new Device();
        device.LaunchBare(game => UserDataManager.SetUserData(damaged));
        device.WithProfile(static game =>
        {
            // The error has to be announced before the load that reports it.
            game.ExpectError("is damaged");
            Sync(game);
            Assert.Equal(300, User.money.Coins);
            Assert.Empty(User.boosts);
            Win(1);
            User.Save();
        });
        device.WithProfile(game =>
        {
            User.LoadFromSave();
            Assert.Equal(2, User.levelStatistics.currentLevel);

            game.ExpectError("is damaged");
            UserDataManager.SetUserData("damaged again");
            User.LoadFromSave();
            // The second damaged text gets the next number and leaves the first copy as it was.
            // The fallback tells a copy that is absent from one that was stored.
            Assert.Equal(damaged, Preferences.GetString("damaged_1_local_0", fallback: "missing"));
            Assert.Equal("damaged again", Preferences.GetString("damaged_2_local_0"));
        });
    }

    [Fact]
    public void NoSingleBadValueStopsALoad() =>
        WithProfile(static game =>
        {
            game.ExpectError("is damaged");
            FillNestedRecords();
            // Kept as text and parsed anew for each try, so that a document never has more than
            // one bad value.
            var sound = User.MakeJsonData();
            foreach (var key in Keys.Split())
            foreach (var junk in new[] { "null", "\"x\"", "[[]]", "{}", "-9e18", "9e18" })
            {
                var document = Object(sound);
                document[key] = JsonNode.Parse(junk);
                Preferences.SetString(GuestKey, document.ToJsonString());
                User.LoadFromSave();
            }
        });

    [Fact]
    public void ALegacyFileServesWhileTheKeyIsMissing() =>
        WithProfile(static game =>
        {
            WinUpTo(2);
            User.money.AddCoins(40);
            Files.WriteAtomically(UserDataManager.GetCurrentUserDataFilePath(), User.MakeJsonData());
            // Init drops the profile in memory, so what is found afterwards comes from the file.
            User.Init();

            Assert.Equal(40, UserDataManager.GetMoneyToAuthorizeFromJson("local", "0"));
            // The lookup of coins reads the legacy file, but this one answers with an empty list
            // until Save has written the key. It then gives the last level won, 2, not the current
            // level 3.
            Assert.Equal("[]", UserDataManager.GetCurrentLevel("local", "0"));
            User.LoadFromSave();
            User.Save();
            Assert.Equal("2", UserDataManager.GetCurrentLevel("local", "0"));
        });

    /// <summary>
    /// Gives the nested records contents that differ from a new profile's. The restart test looks
    /// up the 1250 coins and the 3 of boost 4 by value, so change them together.
    /// </summary>
    static void FillNestedRecords()
    {
        WinUpTo(2);
        User.money.AddCoins(1250);
        User.AddBoost(4, 3);
        User.AddBuff(MaxLifeBuff);
        User.AddBuff(HourBuff);
        User.life.ChangeCount(-2);
        User.tutorial.PassScenario(3);
        User.AddFriendsRequestLife("55");
        User.userVideoAds = new() { CountWatched = 2, CurrentDay = 12 };
        User.catchMe = new()
        {
            CurrentLevel = 2,
            TargetLevel = 6,
            ChaseStartTime = 7,
            ChaseEndTime = 8,
            LevelsLeft = 4,
            IsStarted = true,
        };
        User.pendingPayment = new()
        {
            BankId = 3,
            StoreId = "coins",
            State = EPaymentState.Pending,
            DropType = EPaymentDropType.Lifes,
        };

        var partner = User.integrationStatistics;
        partner.AddStartLevel(AdvertisingLevel);
        partner.AddCompleteLevel(AdvertisingLevel);
        partner.AddPopupStatistic(2, isShow: true, isClick: false);
        (partner.isTakenFinalDrop, partner.integrationNotificationCount) = (true, 1);
        (partner.integrationButtonClickCount, partner.integrationButtonShowCount) = (2, 3);
    }

    static void GiveEveryPlainKeyItsOwnValue(JsonObject document)
    {
        // These keys do not come back as an arbitrary value, or are filled elsewhere, so they keep
        // what the profile wrote.
        string[] special = ["session", "tutorial", "friendsRequestLife", "integrationStatisticsLumessa", "showRateApp"];
        foreach (var (index, key) in Keys.Split().Except(special).Index())
        {
            if (document[key] is JsonObject)
                continue;
            // Index + 1 avoids 0, which could pass for a value never read, and flags are flipped.
            // Texts and nulls get the index and key with a Cyrillic letter and a comma, so that
            // encoding is tried too: uid at index 9 would become 10 as a number, or "ё 9,uid" as
            // text.
            document[key] = document[key]?.GetValueKind() switch
            {
                JsonValueKind.Number => index + 1,
                JsonValueKind.True => false,
                JsonValueKind.False => true,
                _ => $"ё {index},{key}",
            };
        }
    }
}
