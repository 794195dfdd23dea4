/*
 * Tries each line as a symbol, then as a setting, and takes what is left as a board row. Settings
 * wait until the board is finished, because they are applied to a Level that is built with it, and
 * one of them changes its squares.
 */
using System.Text.RegularExpressions;

namespace Zandrel.Content;

/// <summary>Sorts the lines of a level file into settings, symbols and drawings, and has each of them read.</summary>
static partial class LevelReader
{
    const string CommentMark = "//";

    [GeneratedRegex(@"^(\S) += (.*)$")]
    private static partial Regex SymbolLine { get; }

    /// <summary>
    /// The name needs at least three characters, so "dot 5" is a setting while a row that starts
    /// with "ab" stays a row.
    /// </summary>
    [GeneratedRegex(@"^[a-z][a-z-]{2,}( |$)")]
    private static partial Regex SettingLine { get; }

    public static Level Read(int id, string fileName, string text)
    {
        var board = new BoardReader();
        List<Phrase> settings = [];
        foreach (var (index, written) in text.ReplaceLineEndings("\n").Split('\n').Index())
        {
            var place = new Place(fileName, index + 1);
            // A line with nothing but a comment becomes empty yet keeps its number, so it parts
            // two drawings.
            var line = written.Split(CommentMark)[0].Replace('\t', ' ').Trim();
            if (SymbolLine.Match(line) is { Success: true, Groups: var parts })
                board.Define(parts[1].Value[0], parts[2].Value, place);
            else if (SettingLine.IsMatch(line))
                settings.Add(new(line, place));
            else if (line != "")
                board.AddRow(line, place);
        }

        var top = new Place(fileName, 1);
        var level = new Level(id, board.Finish(top), top);
        foreach (var setting in settings)
            SettingReader.Read(setting, level);
        return level;
    }
}
