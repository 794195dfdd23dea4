using System.Collections.Concurrent;

namespace Zandrel.Content;

/// <summary>Runs the jobs that are out of date, and clears away what no job makes any more.</summary>
sealed class JobRunner : IDisposable
{
    const string HashFile = "hash.txt";
    const int HashDigits = 12;
    const int LockPollMilliseconds = 100;
    static readonly TimeSpan LockPatience = TimeSpan.FromMinutes(5);

    readonly FileStream exclusive;
    readonly Ledger ledger;
    readonly Dictionary<string, Receipt> earlier;
    readonly SortedDictionary<string, Receipt> current = new(StringComparer.Ordinal);
    readonly ConcurrentBag<string> rebuilt = [];

    public JobRunner(string outputFolder)
    {
        OutputFolder = Directory.CreateDirectory(Path.TrimEndingDirectorySeparator(outputFolder)).FullName;
        WorkFolder = Directory.CreateDirectory(OutputFolder + "-work").FullName;
        exclusive = WaitForLock(Path.Combine(WorkFolder, "lock"));
        ledger = new(new(WorkFolder));
        earlier = ledger.Read();
    }

    public string OutputFolder { get; }

    /// <summary>Holds what is needed between runs but not by the game.</summary>
    public string WorkFolder { get; }

    public IReadOnlyCollection<string> Rebuilt => rebuilt;

    public void Run(IEnumerable<Job> jobs)
    {
        foreach (var (name, receipt) in ContentException.SelectAll(jobs, job => (job.Name, BringUpToDate(job))))
            current.Add(name, receipt);
    }

    /// <summary>What this run's jobs so far have put into a folder of a package.</summary>
    public IReadOnlyList<SourceFile> OutputsOf(Package package, string folder = "")
    {
        var prefix = Path.Combine(package.OutputFolder, folder) + Path.DirectorySeparatorChar;
        var outputs = OutputsIn(current).Where(path => path.StartsWith(prefix, StringComparison.Ordinal));
        return [.. outputs.Select(path => new SourceFile(path))];
    }

    /// <summary>To be called once every job has run.</summary>
    public void Finish()
    {
        foreach (var stale in OutputsIn(earlier).Except(OutputsIn(current)).Where(File.Exists))
            File.Delete(stale);
        ledger.Write(current);

        var hash = Fingerprint.Of(current.Values.Select(receipt => receipt.Fingerprint))[..HashDigits];
        var hashFile = Path.Combine(OutputFolder, HashFile);
        if (!File.Exists(hashFile) || File.ReadAllText(hashFile) != hash)
            File.WriteAllText(hashFile, hash);
    }

    public void Dispose() => exclusive.Dispose();

    static IEnumerable<string> OutputsIn(IDictionary<string, Receipt> receipts) =>
        receipts.Values.SelectMany(receipt => receipt.Outputs);

    static FileStream WaitForLock(string path)
    {
        var giveUpAt = DateTime.UtcNow + LockPatience;
        while (true)
        {
            try
            {
                return new(path, FileMode.OpenOrCreate, FileAccess.Write, FileShare.None);
            }
            catch (IOException) when (DateTime.UtcNow < giveUpAt)
            {
                Thread.Sleep(LockPollMilliseconds);
            }
        }
    }

    Receipt BringUpToDate(Job job)
    {
        var last = earlier.GetValueOrDefault(job.Name);
        if (last is not null && last.Fingerprint == Fingerprint.Of(job, last.AlsoRead) && last.Outputs.All(File.Exists))
            return last;

        var outputs = job.Run();

        // The old receipt is voided first, so that a run killed while it writes is never taken for a finished one.
        string[] paths = [.. outputs.Select(output => Path.GetFullPath(output.Path, job.Package.OutputFolder))];
        string[] everWritten = [.. paths.Union(last?.Outputs ?? [])];
        ledger.Append(job.Name, new("", everWritten, []));
        foreach (var (path, output) in paths.Zip(outputs))
            Replace(path, output.Bytes);
        foreach (var stale in everWritten.Except(paths).Where(File.Exists))
            File.Delete(stale);

        var receipt = new Receipt(Fingerprint.Of(job, job.AlsoRead), paths, [.. job.AlsoRead]);
        ledger.Append(job.Name, receipt);
        rebuilt.Add(job.Name);
        return receipt;
    }

    // A game that is running from the folder never sees half a file.
    static void Replace(string path, byte[] bytes)
    {
        Directory.CreateDirectory(Path.GetDirectoryName(path)!);
        File.WriteAllBytes(path + ".new", bytes);
        File.Move(path + ".new", path, overwrite: true);
    }
}
