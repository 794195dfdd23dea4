namespace Zandrel.Content;

/// <summary>A line of a clips file, without its comment, and the lines that are indented under it.</summary>
sealed record OutlineLine(Place Place, string Text, List<OutlineLine> Children)
{
    public string Keyword => Text.Split(' ', ':')[0];

    public static List<OutlineLine> Read(SourceFile file)
    {
        List<OutlineLine> top = [];
        var open = new Stack<(int Indent, List<OutlineLine> Children)>([(-1, top)]);
        foreach (var (index, raw) in file.Lines.Index())
        {
            var text = raw.Split('#')[0].TrimEnd();
            if (text.Length == 0)
                continue;
            if (text.Contains('\t'))
                throw file.At(index + 1).Mistake("use spaces, not tabs");

            var line = new OutlineLine(file.At(index + 1), text.TrimStart(), []);
            var indent = text.Length - line.Text.Length;
            while (open.Peek().Indent >= indent)
                open.Pop();
            open.Peek().Children.Add(line);
            open.Push((indent, line.Children));
        }
        return top;
    }

    /// <summary>The words of a line that takes no lines under it.</summary>
    public Words Alone(Variant variant) =>
        Children.Count == 0
            ? new(variant.Fill(Text, Place), Place)
            : throw Children[0].Place.Mistake($"nothing can be indented under \"{Keyword}\"");

    /// <summary>What follows the colon, cut at semicolons, and then the same of the lines under it.</summary>
    public IEnumerable<Words> Items(Variant variant)
    {
        var afterColon = Text.Split(':', 2).ElementAtOrDefault(1) ?? "";
        return Children
            .Select(child => child.Alone(variant))
            .Prepend(new(variant.Fill(afterColon, Place), Place))
            .SelectMany(words => words.CutAt(';'));
    }
}
