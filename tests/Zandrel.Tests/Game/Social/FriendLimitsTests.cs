namespace Zandrel.Tests;

/// <summary>What keeps a player from flooding friends: the invite file, the daily request count and the marks.</summary>
public class FriendLimitsTests
{
    const int Day = 86_400;

    static UserData User => UserData.instance;

    [Fact]
    public void InvitationsAWeekOldAreForgottenAtTheNextStart()
    {
        using var device = new Device();
        device.LaunchBare(static game =>
        {
            var now = QBExtension.GetLocalTimestamp();
            var limits = new Dictionary<string, int> { ["111"] = now - 8 * Day, ["222"] = now - Day };
            FriendsManager.WriteDicToFile(limits, FriendsManager.InviteLimitFile);
        });

        var kept = device.Launch(static game =>
        {
            game.ReachTitle();
            return FriendsManager.friendsInviteLimit.Keys.ToArray();
        });
        Assert.Equal(["222"], kept);
    }

    public enum Damage
    {
        CutShort,
        GarbledLength,
    }

    /// <summary>A file cut short by a crash, or garbled, reads as no invitations, and the start goes on to the title.</summary>
    [Theory]
    [InlineData(Damage.CutShort)]
    [InlineData(Damage.GarbledLength)]
    public void ADamagedInviteFileReadsAsEmpty(Damage damage)
    {
        using var device = new Device();
        device.LaunchBare(game =>
        {
            var path = FriendsManager.InviteLimitFile;
            FriendsManager.WriteDicToFile(new() { ["111"] = 1, ["222"] = 2 }, path);
            var whole = File.ReadAllBytes(path);
            // After the count of 2 comes the first id's length, which no run of continued bytes can give.
            byte[] garbled = [.. whole[..4], 0xFF, 0xFF, 0xFF, 0xFF, 0xFF, 0xFF, .. whole[4..]];
            File.WriteAllBytes(path, damage == Damage.CutShort ? whole[..^3] : garbled);
        });

        var count = device.Launch(static game =>
        {
            game.ExpectError("Friends limit file is unreadable");
            game.ReachTitle();
            return FriendsManager.friendsInviteLimit.Count;
        });
        Assert.Equal(0, count);
    }

    [Fact]
    public void WritingMakesItsFolderAndAShorterMapReadsBackAlone() =>
        LaunchBare(static game =>
        {
            var path = Path.Combine(FileManager.GetPersistentDataPath(), "fresh", "invite.dat");
            var five = Enumerable.Range(1, 5).ToDictionary(static i => $"{i}", static i => i);
            FriendsManager.WriteDicToFile(five, path);
            FriendsManager.WriteDicToFile(
                new()
                {
                    ["a"] = 7,
                    ["b"] = 8,
                    ["c"] = 9,
                },
                path
            );
            FriendsManager.WriteDicToFile([], path);

            Assert.Equal(
                new Dictionary<string, int>
                {
                    ["a"] = 7,
                    ["b"] = 8,
                    ["c"] = 9,
                },
                FriendsManager.ReadDicFromFile(path)
            );
        });

    /// <summary>The last request of the day is refused with a message; the next day counts from 0.</summary>
    [Fact]
    public void TheDailyRequestLimitRefusesAtItsCountAndResetsTheNextDay() =>
        Launch(static game =>
        {
            game.ReachMap();
            Controls.instance.sendRequestLimit = 5;
            User.sendRequestCount = 4;
            Assert.False(FriendsManager.CheckRequestLimitExceeded());

            User.sendRequestCount = 5;
            Assert.True(FriendsManager.CheckRequestLimitExceeded());
            var info = game.WaitForWindow<InfoWindowController>();
            Assert.Equal(LocaleManager.instance.GetItem("request-daily-limit-title"), info.titleLabel.Text);
            game.Click(info.okBtn);

            game.JumpClock(TimeSpan.FromDays(1));
            Assert.False(FriendsManager.CheckRequestLimitExceeded());
            Assert.Equal(0, User.sendRequestCount);
        });
}
