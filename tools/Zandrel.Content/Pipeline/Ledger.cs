namespace Zandrel.Content;

/// <summary>What a job read and wrote when it last ran.</summary>
sealed record Receipt(string Fingerprint, string[] Outputs, string[] AlsoRead);

/// <summary>Keeps the receipts between runs, a line each, with paths that survive a move of the whole repository.</summary>
sealed class Ledger(SourceFolder folder)
{
    readonly string path = Path.Combine(folder.FullPath, "ledger.tsv");

    public Dictionary<string, Receipt> Read()
    {
        var receipts = new Dictionary<string, Receipt>();
        foreach (var line in File.Exists(path) ? File.ReadAllLines(path) : [])
        {
            if (line.Split('\t') is [var job, var fingerprint, var outputs, var alsoRead])
                receipts[job] = new(fingerprint, SplitPaths(outputs), SplitPaths(alsoRead));
        }
        return receipts;
    }

    public void Write(IEnumerable<KeyValuePair<string, Receipt>> receipts) =>
        File.WriteAllLines(path, receipts.Select(each => LineOf(each.Key, each.Value)));

    /// <summary>Adds a line that overrides any earlier one of the job.</summary>
    public void Append(string job, Receipt receipt)
    {
        lock (this)
            File.AppendAllLines(path, [LineOf(job, receipt)]);
    }

    string LineOf(string job, Receipt receipt) =>
        string.Join('\t', job, receipt.Fingerprint, JoinPaths(receipt.Outputs), JoinPaths(receipt.AlsoRead));

    string JoinPaths(string[] paths) => string.Join('|', paths.Select(folder.PathTo));

    string[] SplitPaths(string text) =>
        [
            .. text.Split('|', StringSplitOptions.RemoveEmptyEntries)
                .Select(each => Path.GetFullPath(each, folder.FullPath)),
        ];
}
