/*
 * Feeds damaged files, server replies, downloads and plug-in messages to the game and requires
 * that play goes on. The rows share one baseline folder, built when a row first asks for it;
 * Fuzzer.Run takes that folder, one input, a case number and the seed, and its result names any
 * fault. Further tests guard the method itself: damage that is never read must fail, and damage
 * must follow from its seed. A full disk is checked apart from these.
 */
namespace Zandrel.Tests;

public class FuzzTests
{
    const int Seed = 1;

    /// <summary>The played device that every row damages a copy of, made once and removed when the tests end.</summary>
    static readonly Lazy<string> Baseline = new(static () =>
    {
        var folder = Fuzzer.MakeBaseline(Seed);
        // Registered inside the factory, so a run that never asks for the baseline has nothing to
        // delete.
        AppDomain.CurrentDomain.ProcessExit += (_, _) => Directory.Delete(folder, recursive: true);
        return folder;
    });

    /// <summary>
    /// One case of each input, the case numbers turning through the three kinds of damage, at the start and mid-play.
    /// A file whose name holds a hash or an account is named by its folder.
    /// </summary>
    [Theory]
    [InlineData("the profile in the preferences", 0)]
    [InlineData("the profile file of an older version", 2)]
    [InlineData("file device/ActionLogsTable.bin", 5)]
    [InlineData("file device/Event_Recorder/", 2)]
    [InlineData("file device/Library/", 1)]
    [InlineData("file device/LogTable.bin", 3)]
    [InlineData("file device/preferences.json", 2)]
    [InlineData("file device/preferences.json.last-good", 3)]
    [InlineData("file device/VK_NOTIFICATION/invite.dat", 1)]
    [InlineData("file sandbox/game-services/leaderboards.json", 4)]
    [InlineData("file sandbox/game-services/saved-games/", 5)]
    [InlineData("file sandbox/notifications.json", 0)]
    [InlineData("file sandbox/sandbox.json", 1)]
    [InlineData("file sandbox/store/unfinished.json", 3)]
    [InlineData("file sandbox/vk/session.json", 2)]
    [InlineData("file settings.json", 3)]
    [InlineData("file shared/", 4)]
    [InlineData("reply mobile_sync/default", 5)]
    [InlineData("reply mobile_settings/get_app_settings", 0)]
    [InlineData("reply stamp", 1)]
    [InlineData("reply mobile_contacts/get", 3)]
    [InlineData("reply mobile_contacts/top", 4)]
    [InlineData("reply mobile_contacts/previous_score", 5)]
    [InlineData("reply mobile_virality/get", 0)]
    [InlineData("reply mobile_virality/get_filter", 1)]
    [InlineData("reply mobile_log/clickhouse", 3)]
    [InlineData("download of the game data", 4)]
    [InlineData("download of a friend's picture", 5)]
    [InlineData("download of a map", 1)]
    [InlineData("VK plug-in messages", 0)]
    [InlineData("OK plug-in messages", 4)]
    [InlineData("ad network events", 5)]
    public void ThePlayerPlaysOnPastDamagedInput(string name, int number)
    {
        // A name ending in a slash matches by prefix, others must match in full. Either way
        // exactly one input may fit: a renamed input, or a second file in such a folder, fails
        // here before anything is played.
        var input = Assert.Single(
            Fuzzer.Inputs(Baseline.Value),
            input => input.Name == name || name.EndsWith('/') && input.Name.StartsWith(name, StringComparison.Ordinal)
        );

        var result = Fuzzer.Run(Baseline.Value, input, number, Seed);

        // The message carries the command that replays the case, so a failing row can be run again
        // alone.
        Assert.True(result.IsSound, $"{result.Fault}\n{Fuzzer.ReplayCommand(result, Seed)}");
    }

    /// <summary>Damage to something that nothing in the played flow reads tries nothing, so it cannot count as sound.</summary>
    [Fact]
    public void ACaseWhoseDamageNeverReachesTheGameFails()
    {
        // Built by hand, because the inputs listed from the baseline would not include a route
        // that is never asked.
        var unasked = new FuzzInput("reply of a route never asked", InputSource.ServerReply, "mobile_nothing/none");

        var result = Fuzzer.Run(Baseline.Value, unasked, number: 0, Seed);

        Assert.Equal(Fuzzer.NeverReached, result.Fault);
    }

    /// <summary>
    /// Null is the passing answer; anything else is shown by the failed assertion.
    /// </summary>
    [Fact]
    public void AFullDiskLeavesTheLastSaveWhole() => Assert.Null(FullDisk.Check(Seed));

    [Theory]
    [InlineData(DamageKind.Truncated)]
    [InlineData(DamageKind.Mutated)]
    [InlineData(DamageKind.WronglyTyped)]
    public void EachDamageComesFromItsSeedAndChangesTheInput(DamageKind kind)
    {
        // Holds a number written as a string and a list written as JSON inside a string, besides a
        // plain number, so the damage has nested and loosely typed values to work on.
        const string Sound = """{"money": {"currency2": "500"}, "friends": "[{\"id\": 5}]", "age": 31}""";
        const int Seeds = 60;

        var forms = Enumerable.Range(0, Seeds).Select(seed => Damage.Apply(kind, Sound, new Random(seed))).ToList();

        // Fresh generators with the same seeds must give the same 60 forms in the same order; a
        // replay rests on this.
        Assert.Equal(forms, Enumerable.Range(0, Seeds).Select(seed => Damage.Apply(kind, Sound, new Random(seed))));
        Assert.DoesNotContain(Sound, forms);
        Assert.True(forms.Distinct().Count() > Seeds / 2, "Too few of the damaged forms differ");
        // The form is the expected start and the sound text the whole; as no form equals the
        // whole, each is a shorter prefix.
        if (kind == DamageKind.Truncated)
            Assert.All(forms, form => Assert.StartsWith(form, Sound, StringComparison.Ordinal));
        // Wrongly typed input must still be valid JSON. The text null is let through by name,
        // since a parsed null would otherwise count as a failure.
        if (kind == DamageKind.WronglyTyped)
            Assert.All(forms, form => Assert.True(form == "null" || Json.Parse(form) is not null, form));
    }
}
