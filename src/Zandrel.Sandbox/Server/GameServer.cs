/*
 * Answers the game's calls in-process and returns each reply as JSON text. A call enters through
 * Answer, which logs it, takes analytics rows at once, lets the sandbox switches and the signature
 * check turn it down, and only then hands it to Serve. Serve picks a handler by route, and the
 * handler's data is wrapped by Success, or a refusal by Failure, into the same envelope. Error
 * reports come in by TakeErrorReport instead and skip that path. What must outlast a run goes to
 * journals under the given folder, while the list of recent calls lives in memory.
 */
namespace Zandrel.Sandbox;

/// <summary>The game server of both networks, with the analytics and error sinks. It speaks only the wire format.</summary>
public sealed partial class GameServer(string folder)
{
    const int RememberedCalls = 200;
    const string AnalyticsRoute = "mobile_log/clickhouse";
    const string Garbage = "<html><body>The server is having a nap.</body></html>";

    readonly Queue<Call> calls = [];

    public AccountStore Accounts { get; } = new(Path.Combine(folder, "accounts"));

    public Journal AnalyticsRows { get; } = new(Path.Combine(folder, "analytics.jsonl"), capacity: 2000);

    public Journal ErrorReports { get; } = new(Path.Combine(folder, "errors.jsonl"), capacity: 200);

    public Journal Feedback { get; } = new(Path.Combine(folder, "feedback.jsonl"), capacity: 200);

    /// <summary>What the game has reported about the use of partners' integrations.</summary>
    public Journal IntegrationReports { get; } = new(Path.Combine(folder, "integrations.jsonl"), capacity: 200);

    /// <summary>The latest calls of this run, oldest first, refused ones included.</summary>
    public IReadOnlyCollection<Call> Calls => calls;

    /// <summary>The server's clock, in seconds since 1970 UTC.</summary>
    public static long Now =>
        (long)(Clock.UtcNow - DateTime.UnixEpoch).TotalSeconds + SandboxHost.Switches.ClockOffsetSeconds;

    /// <summary>
    /// The order of checks matters: analytics rows are stored and acknowledged before any switch is
    /// read, so they get a normal reply even while garbage or error replies are on.
    /// </summary>
    internal string Answer(Call call)
    {
        // Comes first so that calls refused further down are listed too.
        Remember(call);
        if (call.Route == AnalyticsRoute)
        {
            // The one call that comes unsigned.
            AnalyticsRows.Append(Json.Parse(call["data"]).Items());
            return Success(Nothing());
        }

        // The first matching arm wins, so garbage beats an error reply when both switches are on.
        // Serve stands last because it changes state: a call refused above it leaves no trace but
        // its entry in Calls.
        return SandboxHost.Switches switch
        {
            { GarbageReplies: true } => Garbage,
            { ErrorReplies: true } => Failure("The server is closed for repairs"),
            _ when !call.IsSignedWith(AppSettings.Text($"server.{call.Network}.salt")) => Failure("Wrong signature"),
            _ => Serve(call) is { } data ? Success(data) : Failure($"Unknown request {call.Route}"),
        };
    }

    /// <summary>
    /// Does not go through Remember, so these reports never show in Calls.
    /// </summary>
    internal string TakeErrorReport(Call call)
    {
        if (Json.Parse(call["data"]) is not { } report)
            return Failure("The report is not JSON");
        ErrorReports.Append(report);
        return Success(Nothing());
    }

    /// <summary>The data of a reply that has none.</summary>
    static JsonArray Nothing() => [];

    static string Success(JsonNode data) => Envelope("data", data);

    static string Failure(string reason) => Envelope("error", reason);

    /// <summary>
    /// Success and Failure differ only in the key, so an empty success reads
    /// {"response":{"data":[],"system":{"time":…}}}. The time is read from Now for each reply and
    /// so follows the clock offset switch.
    /// </summary>
    static string Envelope(string key, JsonNode value) =>
        new JsonObject
        {
            ["response"] = new JsonObject
            {
                [key] = value,
                ["system"] = new JsonObject { ["time"] = Now },
            },
        }.ToCompactText();

    static JsonObject AppRequirements() =>
        new() { ["app_version"] = SandboxHost.Switches.RequiredVersion, ["ads_disabled_versions"] = new JsonArray() };

    /// <summary>
    /// Null means only that the route is unknown, which Answer turns into a failure; a handler with
    /// nothing to tell returns an empty array instead.
    /// </summary>
    JsonNode? Serve(Call call) =>
        call.Route switch
        {
            "stamp" or "mobile_sync/level_complete" or "advertising/drop" => Nothing(),
            "mobile_settings/get_app_settings" => AppRequirements(),
            "mobile_sync/default" => Sync(call),
            "mobile_contacts/get" => Contacts(call),
            "mobile_contacts/top" => TopScores(call),
            "mobile_contacts/previous_score" => OvertakenScore(call),
            "mobile_virality/get" => Mailbox(call),
            "mobile_virality/accept" or "mobile_virality/cancel" => RemoveLetters(call),
            "mobile_virality/ask_life" => SendLetter(call, "ask"),
            "mobile_virality/give_life" => SendLetter(call, "give"),
            "mobile_virality/set_filter" => NoteApproached(call),
            "mobile_virality/get_filter" => NotYetApproached(call),
            "mobile_feedback/check" => FeedbackState(call),
            "mobile_feedback/set" => Record(Feedback, call, "id", "level", "text"),
            "mobile_log/advertising" => Record(IntegrationReports, call, "id", "data"),
            _ => null,
        };

    static JsonArray Record(Journal journal, Call call, params string[] fields)
    {
        // The cast gives the pairs the value type that JsonObject's constructor takes. The field
        // names become the entry's keys, and FeedbackState relies on "id" being one.
        journal.Append(new JsonObject(fields.Select(name => KeyValuePair.Create(name, (JsonNode?)call[name]))));
        return Nothing();
    }

    /// <summary>
    /// Looks the id up in the journal's file, so a "yes" carries over to later runs for as long as
    /// the entry is kept there.
    /// </summary>
    JsonObject FeedbackState(Call call) =>
        new() { ["used"] = Feedback.Entries.Any(entry => entry.Member("id").AsText() == call["id"]) ? "yes" : "no" };

    void Remember(Call call)
    {
        // Makes room before adding, so the queue never exceeds its limit: call 201 pushes out call
        // 1.
        if (calls.Count == RememberedCalls)
            calls.Dequeue();
        calls.Enqueue(call);
    }
}
