/*
 * Turns the command line into one checked record of settings, or throws a UsageException worded
 * for the player. Parse takes each option out of the Arguments it is given, so what remains at the
 * end is by definition unknown. The helpers below check the form of a value, and the defaults for
 * the data folder and the seed are filled in here, while size and language may stay null.
 */
using System.Drawing;

namespace Zandrel.Desktop;

/// <summary>What the command line asks for. Whatever is null is left to the desktop.</summary>
public sealed record PlayOptions(
    string DataFolder,
    Size? WindowSize,
    string? Language,
    int Seed,
    bool Debug,
    bool Offline
)
{
    public const string Usage = """
        Usage: ./play [OPTIONS]

          --data-dir D   keeps the saved game in D instead of the user's data folder
          --size WxH     the size of the window, such as 720x1280
          --lang L       the system language to assume, such as en or ru
          --offline      starts with the network switched off
          --seed N       makes chance repeatable
          --debug        adds the debug menu, and prints the whole log
          --help         prints this

        Escape goes back, F10 turns the window and F11 fills the screen.
        """;

    const int MaxSide = 8192;

    /// <summary>
    /// Without DoNotVerify, a folder that does not exist yet would come back empty, and the saved
    /// game would land under the working directory.
    /// </summary>
    static string UsersDataFolder =>
        Path.Combine(
            Environment.GetFolderPath(
                Environment.SpecialFolder.LocalApplicationData,
                Environment.SpecialFolderOption.DoNotVerify
            ),
            "Zandrel"
        );

    /// <exception cref="UsageException">An option is unknown or malformed.</exception>
    public static PlayOptions Parse(Arguments arguments)
    {
        var options = new PlayOptions(
            Path.GetFullPath(arguments.Text("--data-dir") ?? UsersDataFolder),
            arguments.Text("--size") is { } size ? ParseSize(size) : null,
            arguments.Text("--lang") is { } language ? ParseLanguage(language) : null,
            arguments.Number("--seed") ?? Random.Shared.Next(),
            arguments.Flag("--debug"),
            arguments.Flag("--offline")
        );
        // Must follow every Text, Number and Flag call, since it refuses any word they have not
        // removed.
        arguments.End();
        return options;
    }

    /// <summary>
    /// "720x1280" splits into two sides; "720", "1x2x3" and a capital X do not give exactly two,
    /// and are refused.
    /// </summary>
    static Size ParseSize(string text) =>
        text.Split('x') is [var across, var down] && ParseSide(across) is { } width && ParseSide(down) is { } height
            ? new(width, height)
            : throw new UsageException(
                $"--size needs WIDTHxHEIGHT, each from {GameWindow.MinSide} to {MaxSide}, not \"{text}\""
            );

    /// <summary>
    /// Null for text that is no number as well as for a side out of range, so that ParseSize has
    /// one message for both.
    /// </summary>
    static int? ParseSide(string text) =>
        int.TryParse(text, out var side) && side is >= GameWindow.MinSide and <= MaxSide ? side : null;

    static string ParseLanguage(string text) =>
        text.Length == 2 && text.All(char.IsAsciiLetter)
            ? text.ToLowerInvariant()
            : throw new UsageException($"--lang needs a two-letter code such as en or ru, not \"{text}\"");
}
