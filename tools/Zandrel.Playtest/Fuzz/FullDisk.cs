using System.Diagnostics;

namespace Zandrel.Playtest;

/// <summary>
/// The game's own folder on a small file system of its own that fills up while the player is on the map: the game
/// must play on, the saves that fail must leave the last one whole, and once there is room again the player goes on
/// from there.
/// </summary>
public static class FullDisk
{
    /// <summary>Room for the game's files several times over, and little enough to fill in a moment.</summary>
    const int FileSystemMegabytes = 48;

    const int FillerChunkBytes = 64 * 1024;

    /// <summary>What the preferences log when the disk refuses them.</summary>
    const string RefusedSave = "The preferences could not be saved";

    /// <summary>Plays a level with the disk full and another after; the fault found, or null.</summary>
    public static string? Check(int seed)
    {
        var folder = Directory.CreateTempSubdirectory("zandrel-full-disk-").FullName;
        var deviceFolder = Path.Combine(folder, "device");
        Directory.CreateDirectory(deviceFolder);
        if (Run("mount", "-t", "tmpfs", "-o", $"size={FileSystemMegabytes}m", "tmpfs", deviceFolder) is { } refusal)
            throw new PlaytestException($"A small file system for the full disk cannot be made: {refusal}");
        try
        {
            return Play(folder, deviceFolder, seed);
        }
        catch (Exception failure) when (failure is PlaytestException or LaunchException)
        {
            return failure.Message;
        }
        finally
        {
            Run("umount", "--lazy", deviceFolder);
            Directory.Delete(folder, recursive: true);
        }
    }

    static string? Play(string folder, string deviceFolder, int seed)
    {
        var device = new Device(
            new()
            {
                DataFolder = folder,
                Seed = seed,
                Optimised = true,
            }
        );
        var before = device.Launch(game =>
        {
            game.SetUpPlayer(level: 3);
            Campaign.PlayNext(game, seed, TextWriter.Null);
            return UserData.instance.levelStatistics.currentLevel;
        });

        var filler = Path.Combine(deviceFolder, "filler");
        var refused = device.Launch(game =>
        {
            game.TolerateErrors();
            game.ReachMap();
            Fill(filler);
            if (Campaign.PlayNext(game, seed + 1, TextWriter.Null).Fault is { } fault)
                throw new PlaytestException($"With the disk full: {fault}");
            return game.Logged.Count(entry => entry.Message.StartsWith(RefusedSave, StringComparison.Ordinal));
        });
        if (refused == 0)
            return "No save met the full disk, so nothing was tried";
        if (Json.Parse(File.ReadAllText(Path.Combine(deviceFolder, Preferences.FileName))) is not JsonObject)
            return "The saved game was damaged by a save on a full disk";

        File.Delete(filler);
        var after = device.Launch(game =>
        {
            game.FinishLoading();
            var found = UserData.instance.levelStatistics.currentLevel;
            return (found, Campaign.PlayNext(game, seed + 2, TextWriter.Null).Fault);
        });
        if (after.found < before)
            return $"The player came back at level {after.found}, behind the level {before} saved before the disk filled";
        return after.Fault is { } stuck ? $"Once there was room again: {stuck}" : null;
    }

    /// <summary>Takes every byte that is left.</summary>
    static void Fill(string path)
    {
        var chunk = new byte[FillerChunkBytes];
        try
        {
            // Unbuffered, so that the last write fills the disk to its last byte and closing writes nothing more.
            using var stream = new FileStream(path, FileMode.Create, FileAccess.Write, FileShare.None, bufferSize: 0);
            while (true)
                stream.Write(chunk);
        }
        catch (IOException)
        {
            // The disk is full, which is what was wanted.
        }
    }

    static string? Run(string program, params string[] arguments)
    {
        var start = new ProcessStartInfo(program, arguments) { RedirectStandardError = true };
        using var process = Process.Start(start)!;
        var said = process.StandardError.ReadToEnd();
        process.WaitForExit();
        return process.ExitCode == 0 ? null : said.Trim();
    }
}
