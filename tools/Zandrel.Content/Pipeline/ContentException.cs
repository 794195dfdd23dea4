using System.Collections.Concurrent;

namespace Zandrel.Content;

/// <summary>A line of a source file.</summary>
public readonly record struct Place(string File, int Line)
{
    public ContentException Mistake(string reason) => new(this, reason);

    public override string ToString() => $"{File}({Line})";
}

/// <summary>A mistake in the content, worded so that the build and editors can lead to it.</summary>
public sealed class ContentException(Place place, string reason) : Exception($"{place}: error: {reason}")
{
    public Place Place => place;

    /// <summary>The mistakes that an exception stands for, in file order; null when it is a fault of the compiler.</summary>
    public static IReadOnlyList<ContentException>? AllIn(Exception exception)
    {
        var causes = new AggregateException(exception).Flatten().InnerExceptions;
        return causes.All(cause => cause is ContentException)
            ? [.. causes.Cast<ContentException>().OrderBy(each => each.Place.File).ThenBy(each => each.Place.Line)]
            : null;
    }

    /// <summary>Works on all cores and goes on after a mistake, so that one run reports them all.</summary>
    public static TResult[] SelectAll<T, TResult>(IEnumerable<T> items, Func<T, TResult> work)
    {
        var all = items.ToArray();
        var results = new TResult[all.Length];
        var failures = new ConcurrentQueue<Exception>();
        Parallel.ForEach(
            Partitioner.Create(Enumerable.Range(0, all.Length), EnumerablePartitionerOptions.NoBuffering),
            new() { MaxDegreeOfParallelism = Environment.ProcessorCount },
            index =>
            {
                try
                {
                    results[index] = work(all[index]);
                }
                catch (Exception exception)
                {
                    failures.Enqueue(exception);
                }
            }
        );
        ThrowIfAny(failures);
        return results;
    }

    public static void ThrowIfAny(IEnumerable<Exception> mistakes)
    {
        if (mistakes.ToList() is [_, ..] found)
            throw new AggregateException(found);
    }
}
