namespace Zandrel.Desktop;

/// <summary>A mistake on the command line, worded for whoever typed it.</summary>
public sealed class UsageException(string message) : Exception(message)
{
    public const int ExitCode = 2;
}

/// <summary>A command line that is taken apart piece by piece: first the options, then the plain words.</summary>
public sealed class Arguments(IEnumerable<string> words)
{
    readonly List<string> left = [.. words];

    public bool Flag(string name) => left.RemoveAll(word => word == name) > 0;

    /// <summary>The word after an option; null when the option is not given.</summary>
    public string? Text(string name)
    {
        var at = left.IndexOf(name);
        if (at < 0)
            return null;
        if (at + 1 == left.Count || left[at + 1].Length == 0 || IsOption(left[at + 1]))
            throw new UsageException($"{name} needs a value");

        var value = left[at + 1];
        left.RemoveRange(at, 2);
        return left.Contains(name) ? throw new UsageException($"{name} is given twice") : value;
    }

    public int? Number(string name) =>
        Text(name) switch
        {
            null => null,
            var text when int.TryParse(text, out var number) => number,
            var text => throw new UsageException($"{name} needs a whole number, not \"{text}\""),
        };

    /// <summary>The next plain word, if any.</summary>
    public string? Word()
    {
        if (left is not [var word, ..] || IsOption(word))
            return null;
        left.RemoveAt(0);
        return word;
    }

    /// <summary>Refuses whatever has not been taken.</summary>
    public void End()
    {
        if (left is [var word, ..])
            throw new UsageException($"Unknown {(word.StartsWith('-') ? "option" : "argument")} \"{word}\"");
    }

    static bool IsOption(string word) => word.StartsWith("--", StringComparison.Ordinal);
}
