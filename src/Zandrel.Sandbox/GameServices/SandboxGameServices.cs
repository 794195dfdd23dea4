/*
 * Keeps the player's best scores and achievement progress in two JSON files that map an id to a
 * number, and answers requests through callbacks. A report goes through KeepBest to Serve, which
 * hands the work to Runtime.Deliver; Attempt then checks the network and the sign-in, runs the
 * work and turns the outcome into a status. SandboxSavedGames sends its requests through the same
 * Serve, so one sign-in governs both. Scores, Achievements and the two sheets skip that path and
 * read the files on each call, signed in or not.
 */
namespace Zandrel.Sandbox;

/// <summary>The game services for one player, who can always sign in while the network is up.</summary>
public sealed class SandboxGameServices : IGameServices
{
    const double UnlockedPercent = 100;
    const string ScoresFile = "leaderboards.json";
    const string AchievementsFile = "achievements.json";

    /// <summary>The names that the leaderboards and achievements were given in the services' console, in English.</summary>
    static readonly Dictionary<string, string> Names = new()
    {
        ["zandrel-levels"] = "Best scores on a level",
        ["achievement_meadow"] = "Daisy Meadow crossed",
        ["achievement_orchard"] = "Apple Orchard crossed",
        ["achievement_seashore"] = "Seashell Shore crossed",
        ["achievement_reef"] = "Coral Reef crossed",
        ["achievement_desert"] = "Whispering Dunes crossed",
        ["achievement_ruins"] = "Forgotten Ruins crossed",
        ["achievement_peaks"] = "Snowy Peaks crossed",
        ["achievement_sky"] = "Starry Sky crossed",
    };

    public SandboxGameServices() => SavedGames = new SandboxSavedGames(this);

    public bool IsSignedIn { get; private set; }

    public ISavedGames SavedGames { get; }

    /// <summary>The player's best score, by leaderboard id.</summary>
    public Dictionary<string, double> Scores => ReadRecords(ScoresFile);

    /// <summary>The progress in percent, by achievement id.</summary>
    public Dictionary<string, double> Achievements => ReadRecords(AchievementsFile);

    internal static string Folder => Path.Combine(SandboxHost.Folder, "game-services");

    public void SignIn(Action<bool> done) =>
        Runtime.Deliver(() =>
        {
            var isOnline = !SandboxHost.Switches.Offline;
            // An earlier sign-in survives a later attempt made offline: done gets false, yet
            // IsSignedIn stays true, as nothing in this class clears it.
            IsSignedIn |= isOnline;
            done(isOnline);
        });

    public void ReportScore(long score, string leaderboardId, Action<bool>? done = null) =>
        KeepBest(ScoresFile, leaderboardId, score, done);

    /// <summary>
    /// The cap comes before the comparison, so a report of 120 is stored as 100, the value that
    /// ShowAchievements words as unlocked.
    /// </summary>
    public void ReportProgress(string achievementId, double percent, Action<bool>? done = null) =>
        KeepBest(AchievementsFile, achievementId, Math.Min(percent, UnlockedPercent), done);

    public void ShowLeaderboards() => ShowRecords("Leaderboards", Scores, "Your best scores.", score => $"{score:0}");

    public void ShowAchievements() =>
        ShowRecords(
            "Achievements",
            Achievements,
            "Your progress.",
            percent => percent < UnlockedPercent ? $"{percent:0}%" : "Unlocked"
        );

    /// <summary>Does a request's work on the next frame, if it can be done then, and answers with how it went.</summary>
    internal void Serve(Action work, Action<SavedGameStatus> answer) => Runtime.Deliver(() => answer(Attempt(work)));

    /// <summary>
    /// The order of the checks picks the answer: a player who is both offline and signed out gets
    /// NetworkError. Only exceptions that Files.IsFailure accepts become InternalError; others pass
    /// through, and then the answer callback does not run.
    /// </summary>
    SavedGameStatus Attempt(Action work)
    {
        if (SandboxHost.Switches.Offline)
            return SavedGameStatus.NetworkError;
        if (!IsSignedIn)
            return SavedGameStatus.NotSignedIn;
        try
        {
            work();
            return SavedGameStatus.Success;
        }
        catch (Exception exception) when (Files.IsFailure(exception))
        {
            Log.Warning($"The game services cannot use their files: {exception.Message}");
            return SavedGameStatus.InternalError;
        }
    }

    void KeepBest(string file, string id, double value, Action<bool>? done) =>
        Serve(
            () =>
            {
                // The whole file is read first because the write below replaces it, and the other
                // ids must be carried over.
                var records = ReadRecords(file);
                // An id with no record counts as 0, so a first report of -5 stores 0. After 70, a
                // report of 40 keeps 70 and still answers with success.
                records[id] = Math.Max(records.GetValueOrDefault(id), value);
                StoredJson.Write(Path.Combine(Folder, file), records.ToJsonObject(best => best));
            },
            status => done?.Invoke(status == SavedGameStatus.Success)
        );

    /// <summary>
    /// An id that Names lacks is shown as the id itself.
    /// </summary>
    static void ShowRecords(
        string title,
        Dictionary<string, double> records,
        string text,
        Func<double, string> describe
    ) =>
        new Sheet
        {
            Service = "Game services",
            Title = title,
            Text = records.Count > 0 ? text : "The game has reported nothing yet.",
            Rows =
            [
                .. records.Select(record => new SheetRow(
                    Names.GetValueOrDefault(record.Key, record.Key),
                    describe(record.Value)
                )),
            ],
            Buttons = [new("Close")],
        }.Show();

    static Dictionary<string, double> ReadRecords(string file) =>
        StoredJson
            .Read(Path.Combine(Folder, file))
            .Members()
            .ToDictionary(entry => entry.Key, entry => entry.Value.AsDouble());
}
