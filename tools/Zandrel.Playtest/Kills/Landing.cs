namespace Zandrel.Playtest;

/// <summary>
/// Where a kill landed: the step that the player had last begun, as it printed, and the purchase as the files on disk
/// held it afterwards, with any file whose draft was left half written.
/// </summary>
sealed record Landing(string Step, string Stage, IReadOnlyList<string> Drafts)
{
    public const string Paid = "paid, not granted";
    public const string Granted = "granted, not confirmed to the store";
    public const string PaidBeforeKept = "paid, not granted, and nothing kept yet";

    /// <summary>Whether the store had a purchase to deliver again at the next start.</summary>
    public bool LeftOwed => Stage is Paid or Granted or PaidBeforeKept;

    const string GuestProfileKey = "local_0";

    static readonly Dictionary<string, string> StepNames = new()
    {
        [KillablePlayer.Restores] = "granting at the start what the store still owed",
        [KillablePlayer.SaveBegins] = "saving the profile",
        [KillablePlayer.SaveEnds] = "between a save and a purchase",
        [KillablePlayer.BuyOpens] = "opening the bank",
        [KillablePlayer.BuyStarts] = "starting the purchase: the pending record and the store's sheet",
        [KillablePlayer.BuyPays] = "paying, delivering and granting",
        [KillablePlayer.BuyGranted] = "confirming the granted purchase to the store",
        [KillablePlayer.BuyEnds] = "closing the bank",
    };

    /// <summary>Reads the files as the kill left them; a draft older than <paramref name="since"/> is not this run's.</summary>
    public static Landing Read(string folder, IReadOnlyList<string> lines, DateTime since)
    {
        var step = lines.LastOrDefault(line => line.Contains(KillablePlayer.StepLine, StringComparison.Ordinal));
        var name = step?.Split(KillablePlayer.StepLine)[1].Split(' ')[0] ?? "";
        var drafts = Directory
            .EnumerateFiles(folder, "*.new", SearchOption.AllDirectories)
            .Where(path => File.GetLastWriteTimeUtc(path) >= since)
            .Select(path => Path.GetRelativePath(folder, path)[..^".new".Length])
            .ToList();
        return new(StepNames.GetValueOrDefault(name, "starting"), StageOnDisk(folder), drafts);
    }

    static string StageOnDisk(string folder)
    {
        var unfinished = ReadJson(Path.Combine(folder, "sandbox", "store", "unfinished.json")).Items().Count();
        var profile = Json.Parse(
            ReadJson(Path.Combine(folder, "device", Preferences.FileName)).Member(GuestProfileKey).AsText()
        );
        var pending = profile.At("pendingPayment.storeId").AsText().Length > 0;

        // A new player's profile is not kept until a purchase is granted, so a paid one without it is not granted yet.
        return (unfinished > 0, pending, profile is not null) switch
        {
            (false, _, false) => "nothing kept: a new player",
            (false, false, _) => "no purchase open",
            (false, true, _) => "started, not paid",
            (true, _, false) => PaidBeforeKept,
            (true, true, _) => Paid,
            (true, false, true) => Granted,
        };
    }

    public override string ToString() =>
        $"{Step}; {Stage}" + (Drafts.Count > 0 ? $"; half written: {string.Join(", ", Drafts)}" : "");

    static JsonNode? ReadJson(string path) =>
        Files.TryRead(path) is { } bytes ? Json.Parse(System.Text.Encoding.UTF8.GetString(bytes)) : null;
}
