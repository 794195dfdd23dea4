/*
 * Gives each record two shapes: a flat stored object, which a later start reads back, and the
 * nested report that is posted. ToStored and FromStored are a pair, and the two list structs wrap
 * stored items under "array", the member that ReadList opens again. For the report, Json starts at
 * LogDic, which nests DataDic, TypeDic, ErrorDic and UserDic, and GetRequest posts the resulting
 * text. Message, trace and user come from the record, while version, platform and device are read
 * when the report is built.
 */
namespace Zandrel.Game;

public sealed partial class DebugLogger
{
    /// <summary>An error, or a flow: then the message is its name, the stack trace its stage and the log its steps.</summary>
    public sealed record LogForm
    {
        /// <summary>
        /// Also the key by which a release build recognises a message it has reported; a record
        /// with an empty message is never posted.
        /// </summary>
        public string errorMessage = "";
        public string stackTrace = "";
        public string elapsedTime = "";
        /// <summary>
        /// For an error, up to five earlier messages, one per line; for a flow, its stages joined
        /// as "a, b, ".
        /// </summary>
        public string debugLog = "";
        /// <summary>
        /// Stored as its number but left out of the posted report.
        /// </summary>
        public LogType type;
        public string tracking = "";

        // Kept for the stored form; the report names the platform of the build instead.
        public string platform = "";
        /// <summary>
        /// Taken when the record is made, so the report names the user of that moment even if it is
        /// posted in a later run.
        /// </summary>
        public string social_id = "";
        public string uid = "";

        /// <summary>The report that is posted for this record.</summary>
        public string Json => LogDic().ToCompactText();

        /// <summary>
        /// The keys must match those of ToStored. The cast does not check the number, so one
        /// outside LogType is kept as it stands.
        /// </summary>
        public static LogForm FromStored(JsonNode json) =>
            new()
            {
                errorMessage = json.Member("errorMessage").AsText(),
                stackTrace = json.Member("stackTrace").AsText(),
                elapsedTime = json.Member("elapsedTime").AsText(),
                debugLog = json.Member("debugLog").AsText(),
                type = (LogType)json.Member("type").AsInt(),
                tracking = json.Member("tracking").AsText(),
                platform = json.Member("platform").AsText(),
                social_id = json.Member("social_id").AsText(),
                uid = json.Member("uid").AsText(),
            };

        public JsonObject ToStored() =>
            new()
            {
                ["errorMessage"] = errorMessage,
                ["stackTrace"] = stackTrace,
                ["elapsedTime"] = elapsedTime,
                ["debugLog"] = debugLog,
                ["type"] = (int)type,
                ["tracking"] = tracking,
                ["platform"] = platform,
                ["social_id"] = social_id,
                ["uid"] = uid,
            };

        /// <summary>
        /// The report is built during this call, once per record in ElasticSend, which disposes of
        /// the request when the post is over.
        /// </summary>
        public WebRequest GetRequest() => Web.PostForm(LOG_QB_URL, [new("data", Json)]);

        static JsonObject SystemData() =>
            new()
            {
                ["model"] = DeviceInfo.Device.Model,
                ["os"] = DeviceInfo.Device.OperatingSystem,
                ["memory"] = DeviceInfo.Device.MemoryMegabytes.ToString(),
                ["lang"] = DeviceInfo.SystemLanguageName,
            };

        JsonObject LogDic() =>
            new()
            {
                ["index"] = elasticSearchDb,
                ["index_type"] = "error",
                ["data"] = DataDic(),
            };

        JsonObject DataDic() => new() { ["mobile"] = TypeDic(), ["user"] = UserDic() };

        JsonObject TypeDic() =>
            new()
            {
                ["build_type"] = BuildType,
                ["rooted"] = QBEvents.Rooted,
                ["error"] = ErrorDic(),
            };

        /// <summary>
        /// The version is that of the posting run. It fits the stored errors because
        /// LoadStoredErrors discards those left by another version.
        /// </summary>
        JsonObject ErrorDic() =>
            new()
            {
                ["build_version"] = CurrentVersion,
                ["message"] = errorMessage,
                ["elapsed_time"] = elapsedTime,
                ["log"] = debugLog,
                ["stack_trace"] = stackTrace,
                ["tracking"] = tracking,
                ["capabilities"] = SystemData(),
            };

        JsonObject UserDic() =>
            new()
            {
                ["platform"] = Platform,
                ["social_id"] = social_id,
                ["uid"] = uid,
            };
    }

    /// <summary>Records in their stored form.</summary>
    readonly struct MessageList(IEnumerable<LogForm> array)
    {
        public string Json => StoredList(array.Select(record => record.ToStored()));
    }

    /// <summary>Texts in their stored form.</summary>
    readonly struct ReceiveList(IEnumerable<string> array)
    {
        public string Json => StoredList(array.Select(text => (JsonNode)text));
    }

    /// <summary>
    /// Two texts become {"array":["a","b"]} and no items {"array":[]}. The items must be new nodes,
    /// since a JSON node can have only one parent; ToStored and the text conversion make them so.
    /// </summary>
    static string StoredList(IEnumerable<JsonNode> items) =>
        new JsonObject { ["array"] = new JsonArray([.. items]) }.ToCompactText();
}
