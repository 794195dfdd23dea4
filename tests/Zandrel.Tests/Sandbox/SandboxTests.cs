namespace Zandrel.Tests;

public class SandboxTests
{
    [Fact]
    public void StartingOfflineLeavesTheStoredSwitchesAlone()
    {
        using var device = new Device(new() { Offline = true });
        Assert.False(device.LaunchBare(static _ => DeviceInfo.IsNetworkAvailable()));

        device.Options = new();
        Assert.True(device.LaunchBare(static _ => DeviceInfo.IsNetworkAvailable()));
    }

    [Fact]
    public void TheSwitchFileCanBeEditedAndBotchedWhileTheGameRuns() =>
        LaunchBare(static _ =>
        {
            Edit("""{ "clockOffsetSeconds": 60 }""", minute: 1);
            Assert.Equal(new Switches { ClockOffsetSeconds = 60 }, SandboxHost.Switches);

            Edit("""{ "clockOffsetSeconds": """, minute: 2);
            Assert.Equal(60, SandboxHost.Switches.ClockOffsetSeconds);

            static void Edit(string text, int minute)
            {
                var path = Path.Combine(SandboxHost.Folder, "sandbox.json");
                File.WriteAllText(path, text);
                File.SetLastWriteTimeUtc(path, DateTime.UnixEpoch.AddMinutes(minute));
            }
        });

    [Theory]
    [InlineData("news/my cat.png", 200)]
    [InlineData("Library_and_12.ovant3d", 200)]
    [InlineData("map_4.bundle?crc=1", 200)]
    [InlineData("map_99.bundle", 404)]
    [InlineData("..%2Fsandbox.json", 404)]
    [InlineData("", 404)]
    public void TheContentHostServesItsOwnFilesOnly(string path, int status) =>
        LaunchBare(game =>
        {
            SandboxHost.ContentHost.Publish("my cat.png", [1]);

            using var download = Web.Get(ContentHost.AddressOf(path));
            Assert.False(download.IsDone);
            game.Step();

            Assert.Equal(status, download.Status);
        });

    [Fact]
    public void AFullJournalKeepsItsNewestEntries() =>
        LaunchBare(static _ =>
        {
            var path = Path.Combine(SandboxHost.Folder, "test.jsonl");
            new Journal(path, capacity: 4).Append(1, 2, 3, 4);

            var reopened = new Journal(path, capacity: 4);
            reopened.Append(5);

            Assert.Equal([4, 5], reopened.Entries.Select(entry => entry.AsInt()));
        });

    /// <summary>
    /// The friends' scores on a level differ from friend to friend and from level to level by more than a fixed step,
    /// and stay near a thousand a level.
    /// </summary>
    [Fact]
    public void SimulatedFriendsScoreDifferentlyOnEachLevel()
    {
        var playing = SimulatedFriends.All.Where(static friend => friend.LevelsPassed >= 6).ToList();
        var steps = (
            from friend in playing
            from level in Enumerable.Range(2, 5)
            select SimulatedFriends.PointsOn(friend, level) - SimulatedFriends.PointsOn(friend, level - 1)
        ).ToList();

        Assert.True(steps.Distinct().Count() > steps.Count / 2, string.Join(", ", steps));
        Assert.All(steps, static step => Assert.InRange(step, 1, 2_000));
    }

    /// <summary>The account pickers name each account's country in the device's language.</summary>
    [Fact]
    public void EveryStandInAccountsCountryIsSaidInRussian() =>
        LaunchBare(
            static _ =>
            {
                var countries = SandboxVk.KnownAccounts.Concat(SandboxOk.KnownAccounts).Select(static a => a.Country);
                Assert.All(countries, static country => Assert.NotEqual(country, Wording.Say(country)));
            },
            new() { Language = "ru" }
        );

    /// <summary>
    /// Every caption of the sheet that shows all of a sheet's parts is said in Russian; a caption that ends in a number
    /// takes its pattern's words, and a name, numbered or not, stays as it is.
    /// </summary>
    [Theory]
    [InlineData("Everything at once", "Всё сразу")]
    [InlineData("Any service", "Любой сервис")]
    [InlineData("Accept", "Принять")]
    [InlineData("Row 1", "Строка 1")]
    [InlineData("Row 12", "Строка 12")]
    [InlineData("Timur Belov", "Timur Belov")]
    [InlineData("Player 7", "Player 7")]
    [InlineData("Row x", "Row x")]
    public void TheSpecimenSheetsCaptionsAreSaidInRussian(string english, string russian) =>
        LaunchBare(_ => Assert.Equal(russian, Wording.Say(english)), new() { Language = "ru" });
}
