using Zandrel.Desktop;

namespace Zandrel.Tests;

/// <summary>
/// The scenes that tests run in the real host, in a process of their own. The game's options follow the name, and for
/// <c>demo level N</c> the level's id; <c>demo walk</c> is the whole game, telling what a new player would press.
/// </summary>
static class Program
{
    public const string Name = "Zandrel.Tests";
    public const string Demo = "demo";
    public const string Level = "level";
    public const string Walk = "walk";
    public const string PreferenceWriter = "preference-writer";

    static int Main(string[] words) =>
        words switch
        {
            [Demo, Level, var id, .. var options] when int.TryParse(id, out var levelId) => DesktopHost.Run(
                new(options),
                () => LevelDemo.Show(levelId)
            ),
            [Demo, Walk, .. var options] => DesktopHost.Run(new(options), WalkHints.Show),
            [Demo, .. var options] => DesktopHost.Run(new(options), DemoScene.Show),
            [TurnedFrames.Name, var folder] => TurnedFrames.Run(folder),
            [PreferenceWriter, .. var options] => DesktopHost.Run(new(options), KilledWriterTests.WriteForEver),
            _ => UsageException.ExitCode,
        };
}
