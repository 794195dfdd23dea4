namespace Zandrel.Content;

/// <summary>Sources and the folder that they compile to: the game's own (which has no name), or one bundle's.</summary>
public sealed record Package(string Name, SourceFolder Sources, string OutputFolder);

/// <summary>A compiled file, by its path within the package.</summary>
public readonly record struct Output(string Path, byte[] Bytes);

/// <summary>A piece of compiling that is skipped for as long as its inputs and its code stay the same.</summary>
public sealed class Job(Package package, string name, Func<Job, IEnumerable<Output>> run)
{
    readonly SortedSet<string> alsoRead = new(StringComparer.Ordinal);

    public Package Package => package;

    public string Name => package.Name.Length > 0 ? $"{package.Name}: {name}" : name;

    /// <summary>The folders of this project that hold the job's code.</summary>
    public required string[] Code { get; init; }

    public required IReadOnlyList<SourceFile> Inputs { get; init; }

    internal IEnumerable<string> AlsoRead => alsoRead;

    /// <summary>Notes an input that only turned out to be one while the job ran.</summary>
    public void DependOn(SourceFile file)
    {
        lock (alsoRead)
            alsoRead.Add(file.Path);
    }

    internal List<Output> Run() => [.. run(this)];
}
