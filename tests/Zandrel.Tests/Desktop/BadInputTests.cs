/*
 * Checks what a player gets when the desktop game meets something it cannot use. Most tests start
 * the game as a child process and read its exit code and its lines: a refusal must be one line and
 * no more, with exit code 2 for a bad option and 1 otherwise. Missing sound or OpenGL must not
 * stop the game, and damaged preferences must fall back to an earlier copy.
 */
using Zandrel.Desktop;

namespace Zandrel.Tests;

public class BadInputTests
{
    /// <summary>
    /// "--data-dir --debug" shows that an option is not taken as the value of the one before it,
    /// and "0x600" that the right form is not enough when a side is zero.
    /// </summary>
    [Theory]
    [InlineData("--fast", "Unknown option \"--fast\"")]
    [InlineData("level3", "Unknown argument \"level3\"")]
    [InlineData("--data-dir --debug", "--data-dir needs a value")]
    [InlineData("--seed 1 --seed 2", "--seed is given twice")]
    [InlineData("--seed many", "--seed needs a whole number")]
    [InlineData("--size 800", "--size needs WIDTHxHEIGHT")]
    [InlineData("--size 0x600", "--size needs WIDTHxHEIGHT")]
    [InlineData("--lang ../x", "--lang needs a two-letter code")]
    public void ABadOptionIsNamed(string options, string complaint)
    {
        using var game = Unseen.Game(options.Split(' '));

        AssertRefused(game, complaint, exitCode: 2);
    }

    [LinuxFact]
    public void NoDisplayIsOneLine()
    {
        using var device = new Device();
        // SDL can draw through X11 or Wayland, so both variables are overridden; with one left,
        // the game could still find a display.
        using var game = ChildProcess.Own(
            "Zandrel.Desktop",
            ["--data-dir", device.DataFolder],
            ("DISPLAY", null),
            ("WAYLAND_DISPLAY", null)
        );

        AssertRefused(game, "there is no display");
    }

    [Fact]
    public void AnUnwritableDataFolderIsOneLine()
    {
        using var device = new Device();
        // No folder can be made beneath a plain file, whoever runs the test, whereas permissions
        // would not hold back root.
        var file = Path.Combine(device.DataFolder, "file");
        File.WriteAllText(file, "");
        using var game = Unseen.Game("--data-dir", Path.Combine(file, "under"));

        AssertRefused(game, "Cannot write to the data folder");
    }

    [Fact]
    public void ASecondCopyOnTheSameFolderIsOneLine()
    {
        using var device = new Device();
        using var first = Unseen.Game("--debug", "--data-dir", device.DataFolder);
        // The first copy must be up before the second starts, or the second might take the folder
        // and the first be refused.
        first.WaitForLine(DesktopHost.FirstFrameMessage);
        using var second = Unseen.Game("--data-dir", device.DataFolder);

        AssertRefused(second, "Another copy of the game");
    }

    [Fact]
    public void WithoutASoundDeviceOrOpenGlTheGameStillRuns()
    {
        using var device = new Device();
        using var game = ChildProcess.Own(
            "Zandrel.Desktop",
            ["--debug", "--data-dir", device.DataFolder],
            [.. Unseen.Drivers, ("SDL_AUDIO_DRIVER", "none")]
        );

        game.WaitForLine("Playing without sound");
        game.WaitForLine($"{DesktopHost.FirstFrameMessage} without OpenGL");
    }

    [Fact]
    public void DamagedPreferencesAreSetAsideAndTheLastGoodCopyIsUsed()
    {
        using var device = new Device();
        device.LaunchBare(static _ => Preferences.SetString("coins", "1"));
        device.LaunchBare(static _ => Preferences.SetString("coins", "2"));
        var file = Path.Combine(device.DeviceFolder, Preferences.FileName);
        File.WriteAllText(file, "{\"coi");

        // The value is 1 and not 2: the good copy is one save behind the file that was damaged.
        Assert.Equal("1", device.LaunchBare(static _ => Preferences.GetString("coins")));
        Assert.Equal("{\"coi", File.ReadAllText(file + ".damaged-1"));
    }

    static void AssertRefused(ChildProcess game, string complaint, int exitCode = 1)
    {
        // Waiting for the exit comes first, so that a line printed late is counted too.
        Assert.Equal(exitCode, game.WaitForExit());
        Assert.Contains(complaint, Assert.Single(game.Lines));
    }
}
