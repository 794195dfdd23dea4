/*
 * Holds the words in a queue that all reading methods share, so each word is used once, from left
 * to right. The methods that begin with Try leave a word that does not fit, so callers can test
 * alternatives in turn and Unexpected can still quote it. Commas stay attached to their words
 * until Clauses splits at them, and End reports what nobody took.
 */
namespace Zandrel.Content;

/// <summary>Some words of a level file, taken one by one. Whatever does not fit is a mistake at their line.</summary>
sealed class Phrase(string text, Place place)
{
    readonly Queue<string> words = new(text.Split(' ', StringSplitOptions.RemoveEmptyEntries));

    public Place Place => place;

    public bool IsOver => words.Count == 0;

    public string Word(string wanted) =>
        words.TryDequeue(out var word) ? word : throw place.Mistake($"{wanted} is missing");

    public bool TryWord(string word) => words.TryPeek(out var next) && next == word && words.TryDequeue(out _);

    public T? TryOneOf<T>()
        where T : struct, Enum
    {
        // Null means no match. The default value could not say so, as it is a real member of some
        // enums, such as Obstacle.Shell.
        var member = words.TryPeek(out var word) ? Vocabulary.Find<T>(word) : null;
        if (member is not null)
            words.Dequeue();
        return member;
    }

    public T OneOf<T>()
        where T : struct, Enum => TryOneOf<T>() ?? throw Unexpected($"one of {Vocabulary.List(Enum.GetValues<T>())}");

    public int Number(int least = 1, int most = int.MaxValue)
    {
        // A number too large for an int fails to parse and is reported like any other misfit.
        if (!words.TryPeek(out var word) || !int.TryParse(word, out var number) || number < least || number > most)
            throw Unexpected(
                most == int.MaxValue ? $"a whole number from {least} up" : $"a number from {least} to {most}"
            );
        words.Dequeue();
        return number;
    }

    public double Chance()
    {
        // "40%" gives 0.4. Both 0% and 100% are allowed, but "12.5%" is not, as only whole numbers
        // parse.
        if (
            !words.TryPeek(out var word)
            || !word.EndsWith('%')
            || !int.TryParse(word[..^1], out var percent)
            || percent is < 0 or > 100
        )
            throw Unexpected("a chance such as 40%");
        words.Dequeue();
        return percent / 100.0;
    }

    /// <summary>Reads one thing after another until the words run out.</summary>
    public List<T> All<T>(Func<Phrase, T> read)
    {
        List<T> items = [];
        // The callback must take at least one word or throw, or this loop would not end.
        while (!IsOver)
            items.Add(read(this));
        return items;
    }

    public string Rest()
    {
        // Runs of spaces in the line come back as single ones.
        var rest = string.Join(' ', words);
        words.Clear();
        return rest;
    }

    /// <summary>Hands each of the remaining comma-separated clauses to <paramref name="read"/>, which must use it up.</summary>
    public void Clauses(Action<Phrase> read)
    {
        // Split returns at least one part, so with no words left the callback still runs once, on
        // an empty clause. That is how a missing amount gets noticed.
        foreach (var clause in Rest().Split(',').Select(part => new Phrase(part, place)))
        {
            read(clause);
            clause.End();
        }
    }

    public void End()
    {
        if (!IsOver)
            throw place.Mistake($"\"{Rest()}\" is one thing too many");
    }

    public ContentException Unexpected(string wanted) =>
        place.Mistake(words.TryPeek(out var word) ? $"expected {wanted}, not \"{word}\"" : $"expected {wanted}");
}
