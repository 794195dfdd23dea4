/*
 * Kills a separate process again and again while it saves preferences, then relaunches on the same
 * folder and checks that the values are all of one generation. The child runs WriteForEver, and
 * its printed lines tell the parent which generation was surely saved.
 */
namespace Zandrel.Tests;

public class KilledWriterTests
{
    const int Kills = 12;
    const int Keys = 200;

    [Fact]
    public void AProcessKilledWhileItSavesLeavesTheOldValuesOrTheNew()
    {
        using var device = new Device();
        for (var kill = 0; kill < Kills; kill++)
        {
            var lastSaved = KillWhileSaving(device);

            device.LaunchBare(game =>
            {
                var stored = Enumerable
                    .Range(0, Keys)
                    .Select(key => int.Parse(Preferences.GetString($"key{key}", "0")))
                    .Distinct();
                // The kill may fall between a finished save and its printed line, so one
                // generation more than the last printed is also right. A mixture of two would fail
                // Single.
                Assert.InRange(Assert.Single(stored), lastSaved, lastSaved + 1);
                Assert.DoesNotContain(game.Logged, entry => entry.Level == LogLevel.Warning);
            });
        }
    }

    /// <summary>Saves one generation of values after another, and prints each that is safe.</summary>
    internal static void WriteForEver()
    {
        for (var generation = int.Parse(Preferences.GetString("key0", "0")) + 1; ; generation++)
        {
            for (var key = 0; key < Keys; key++)
                Preferences.SetString($"key{key}", generation.ToString());
            if (Preferences.Save())
                Console.WriteLine($"saved {generation}");
        }
    }

    static int KillWhileSaving(Device device)
    {
        using var writer = ChildProcess.Own(
            Program.Name,
            [Program.PreferenceWriter, "--data-dir", device.DataFolder],
            Unseen.Drivers
        );
        writer.WaitForLine("saved");
        Thread.Sleep(Random.Shared.Next(30));
        writer.Kill();
        return int.Parse(writer.Lines[^1].Split(' ')[1]);
    }
}
