/*
 * Checks the HTML page that a debug run leaves in the device's "Logs" folder, that a release run
 * leaves none, and that a failing write does not stop the game. A test runs a Device, and the page
 * is read only after Launch has returned. LogPages finds the pages, and Lines cuts one into
 * colour, message and trace with the Paragraph pattern, which also proves that nothing else stands
 * on it.
 */
using System.Net;
using System.Net.Sockets;
using System.Text;
using System.Text.RegularExpressions;

namespace Zandrel.Tests;

public partial class DebugLogTests
{
    /// <summary>
    /// Holds angle brackets and quotes, so raw markup would show at once if either the server's
    /// reply or the error reached the page unescaped.
    /// </summary>
    const string Script = "<script>alert('hi')</script>";

    /// <summary>
    /// \G makes each match begin where the last one ended, so matching stops at the first stray
    /// text. The groups for message and trace refuse "&lt;" and "&gt;", so an unescaped tag breaks
    /// the paragraph.
    /// </summary>
    [GeneratedRegex(
        """\G<p><font color="(red|cc9900|3333ff)"><b>\[MESSAGE\]</b><br>([^<>]*)<font><br><font color="808080"><b>\[STACK TRACE\]</b><br>([^<>]*)</font></p>"""
    )]
    private static partial Regex Paragraph();

    static string[] LogPages(Device device)
    {
        var folder = Path.Combine(device.DeviceFolder, "Logs");
        return Directory.Exists(folder) ? Directory.GetFiles(folder) : [];
    }

    /// <summary>The colour, message and stack trace of each line of a page, which must be whole paragraphs only.</summary>
    static List<(string Color, string Message, string Stack)> Lines(string page)
    {
        // Cuts by length alone, so the caller must first have checked that the page starts with
        // the header.
        var body = page[FileAutologger.htmlHeader.Length..];
        var lines = new List<(string, string, string)>();
        for (var match = Paragraph().Match(body); match.Success; match = match.NextMatch())
            lines.Add((match.Groups[1].Value, match.Groups[2].Value, match.Groups[3].Value));
        // The lengths add up to the whole body only if the paragraphs follow one another without a
        // gap to the very end.
        Assert.Equal(body.Length, Paragraph().Matches(body).Sum(match => match.Length));
        return lines;
    }

    [Fact]
    public void ADebugRunKeepsItsLogAsAPageWhereServerRepliesAreTextNotMarkup()
    {
        using var device = new Device(new() { Debug = true });
        device.Launch(static game =>
        {
            game.ReachMap();
            // Set before the sync, so that the reply brings the name back into the log.
            game.ServerAccount!.FirstName = Script;
            Assert.True(game.Sync());
            Log.Warning("Low on <coins> & lives");
            game.ExpectError("The bank said");
            Log.Error($"The bank said {Script}");
        });

        var page = File.ReadAllText(Assert.Single(LogPages(device)));
        Assert.StartsWith(FileAutologger.htmlHeader, page, StringComparison.Ordinal);
        var lines = Lines(page);
        var escaped = "&lt;script&gt;alert(&#39;hi&#39;)&lt;/script&gt;";
        Assert.Contains(
            lines,
            line => line.Color == "3333ff" && line.Message.Contains(escaped, StringComparison.Ordinal)
        );
        Assert.Contains(("cc9900", "Low on &lt;coins&gt; &amp; lives", ""), lines);
        var error = lines.Single(line => line.Message.StartsWith("The bank said", StringComparison.Ordinal));
        Assert.Equal(("red", $"The bank said {escaped}"), (error.Color, error.Message));
        // The lambda's frame carries the name of the method around it, which shows that the trace
        // reaches back to the caller.
        Assert.Contains(nameof(ADebugRunKeepsItsLogAsAPageWhereServerRepliesAreTextNotMarkup), error.Stack);
    }

    [Fact]
    public void AReleaseRunKeepsNoLogPage()
    {
        using var device = new Device();
        device.Launch(static game => game.ReachMap());

        Assert.False(Directory.Exists(Path.Combine(device.DeviceFolder, "Logs")));
    }

    [Fact]
    public void APageThatCannotBeWrittenWarnsOnceAndTheRunGoesOn()
    {
        using var device = new Device(new() { Debug = true });
        var warnings = device.LaunchBare(static game =>
        {
            var logger = FileAutologger.Instance;
            logger.Start();
            var path = logger.LogFullPath;
            Log.Info("written");
            // A folder in the file's place makes the next two writes fail, yet only the first may
            // warn.
            File.Delete(path);
            Directory.CreateDirectory(path);
            Log.Info("lost");
            Log.Info("lost too");
            // Works only while the folder is empty, as this overload does not delete recursively.
            Directory.Delete(path);
            return game.Logged.Count(entry => entry.Level == LogLevel.Warning);
        });

        Assert.Equal(1, warnings);
    }
}
