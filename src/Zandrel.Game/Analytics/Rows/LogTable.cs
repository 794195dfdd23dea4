/*
 * Turns game events into JSON rows, which leave by one of two ways. Buffer adds the default
 * fields, then the event's own, and keeps the row in the memory list; SendAtOnce adds the own
 * fields, then session and stock, and hands the row straight to ActionsLogSend. Each event method
 * only supplies a callback with its own columns. Both ways do nothing while IsEnabled is false,
 * whereas AddSessionData does not ask and leaves its row to the caller. The values are read during
 * the call, so it must come while the game state still matches the event.
 */
namespace Zandrel.Game;

/// <summary>
/// Builds the analytics rows. Most wait in memory for <see cref="QBEvents.LogSend"/>; boost spends and purchases leave
/// at once. Which values are texts and which are numbers is fixed by the server's tables.
/// </summary>
public static partial class LogTable
{
    public static class TransactionType
    {
        public const int VIRALITY = 4;
        public const int BOOST = 55;
        public const int DAILY_BONUS = 63;
        public const int MARKET = 66;
        public const string LEVEL_LOSING = "fail";
        public const string LEVEL_START = "start";
        public const string LEVEL_COMPLETE = "complete";
    }

    /// <summary>
    /// The table of a row unless its builder names another, as the ads and session rows do.
    /// </summary>
    const string ActionsTable = "actions";
    /// <summary>
    /// The highest boost id with a column in the user row; a boost with a larger id does not appear
    /// there.
    /// </summary>
    const int BoostColumns = 30;

    // The server replaces these two with what it knows of the user.
    const string PaidByServer = "server::user.paid";
    const string CreationByServer = "server::user.creation";

    /// <summary>Whether the game data is loaded and lets rows be made.</summary>
    public static bool IsEnabled => Controls.instance is { logAvailable: true };

    /// <summary>
    /// Looked up anew at each use, so a row describes the user loaded at that moment.
    /// UserData.instance must be set before a row is built.
    /// </summary>
    static UserData User => UserData.instance;

    static int CurrentLevel => User.levelStatistics.currentLevel;

    public static JsonObject AddTransactionLevel(
        int levelID,
        int useBoost,
        int useTurns,
        int turns,
        string status,
        int starsCount,
        int earnedPoints,
        int levelTime,
        int natchSelf,
        int matchAll
    ) =>
        Buffer(
            $"LOGLevel: {ActionsTable}",
            row =>
            {
                row["type"] = "level";
                // This and "dot_id" follow the caller's level, while "level" among the default
                // fields holds the current one, so the two can differ within one row.
                row["level_id"] = levelID.ToString();
                row["dot_id"] = DotOf(levelID);
                row["status"] = status;
                row["points"] = earnedPoints.ToString();
                row["turns"] = turns.ToString();
                row["stars"] = starsCount.ToString();
                row["register_stamp"] = RegisterStamp;
                row["paid"] = PaidByServer;
                row["date"] = Date;
                row["orient"] = Orient;
            }
        );

    public static void AddTransactionSpend(int levelID, int objectID) =>
        SendAtOnce(row =>
        {
            row["dot_id"] = DotOf(CurrentLevel);
            row["boost_id"] = objectID.ToString();
            row["paid"] = PaidByServer;
            // A number here and in purchases, but a text in the buffered rows.
            row["level_id"] = levelID;
            row["type"] = "boost_spend";
        });

    public static void AddTransactionBuy(int levelID, int objectType, int objectID, int amount, string? type = null) =>
        SendAtOnce(row =>
        {
            row["level_id"] = levelID;
            row["shop_id"] = objectID.ToString();
            // Takes the object's type, while its id goes to "shop_id"; gifts put the id in
            // "boost_id" instead.
            row["transaction_id"] = objectType.ToString();
            row["amount"] = amount.ToString();
            // Only null falls back to "market_buy"; an empty text is sent as it is.
            row["type"] = type ?? "market_buy";
            row["paid"] = PaidByServer;
        });

    public static JsonObject AddTransactionGifts(int objectType, int objectID, int amount) =>
        Buffer(
            $"LOG: {ActionsTable}",
            row =>
            {
                row["level_id"] = CurrentLevel.ToString();
                row["paid"] = PaidByServer;
                row["transaction_id"] = objectType.ToString();
                row["boost_id"] = objectID.ToString();
                row["amount"] = amount.ToString();
                row["date"] = Date;
            }
        );

    public static JsonObject AddTransactionPlatformAction(
        int objectID,
        bool appUser,
        string? fromPID,
        string? toPID,
        string objectType
    ) =>
        Buffer(
            $"LOG: {ActionsTable} type: virality_click",
            row =>
            {
                AddCurrentLevelAndPaid(row);
                row["virality_type"] = objectType;
                row["virality_id"] = objectID.ToString();
                // An absent receiver is sent as an empty text, so the column is there in every
                // such row.
                row["to_pid"] = toPID ?? "";
                row["date"] = Date;
                row["type"] = "virality_click";
            }
        );

    public static JsonObject AddUser() =>
        Buffer(
            $"LOG: {ActionsTable}",
            row =>
            {
                AddCurrentLevelAndPaid(row);
                // Each id from 1 to 30 gets its column, owned or not. A user with three of boost 2
                // and nothing else sends "boost2" as "3" and the other 29 as "0".
                for (var id = 1; id <= BoostColumns; id++)
                {
                    // A boost missing from the library counts as 0 even if the user holds some,
                    // and so does one the user has no entry for.
                    var owned = BoostLibrary.instance.GetItem(id) is null ? 0 : User.boosts.GetValueOrDefault(id);
                    row[$"boost{id}"] = owned.ToString();
                }
                row["register"] = CreationByServer;
                row["date"] = Date;
            }
        );

    public static JsonObject AddTransactionMarketClick() => BufferInterfaceStep("shop_click_button");

    /// <param name="step">1 rate the app, 2 sign in, 3 share with friends, 4 take the reward.</param>
    public static JsonObject AddTransactionZudiravaduStepClick(int step) =>
        BufferInterfaceStep("bulb", ("step_id", step));

    /// <summary>
    /// Both steps go out as texts, while the "bulb" and video rows send "step_id" as a number.
    /// </summary>
    public static JsonObject AddTransactionTutorialStep(int step, int subStep) =>
        BufferInterfaceStep("tutorial", ("step_id", step.ToString()), ("substep_id", subStep.ToString()));

    public static JsonObject AddTransactionVideo(string type, string status, string place, int stepID, int hardGain) =>
        Buffer(
            $"Video log,  type:= {type}  status:= {status}  place= {place} step_id= {stepID}  hard_gain=  {hardGain}",
            row =>
            {
                row["type"] = type;
                row["status"] = status;
                row["place"] = place;
                row["step_id"] = stepID;
                row["hard_gain"] = hardGain;
            }
        );

    public static JsonObject AddAdsPaidEvent(EAdStatus eStatus, string place, EAdType adType, AdRevenueData adRevenue)
    {
        // The enum names themselves are the values sent, so renaming a member changes the data.
        // The invariant culture keeps the lower-casing the same whatever the device's language.
        var (status, kind) = (eStatus.ToString().ToLowerInvariant(), adType.ToString().ToLowerInvariant());
        return Buffer(
            $"AdsPaid log,  ad_type:= {kind}  status:= {status}  place = {place} ad_value = {adRevenue.ad_value}"
                + $"  ad_micro_value=  {adRevenue.ad_micro_value}  ad_precision =  {adRevenue.ad_precision}"
                + $"  ad_currency =  {adRevenue.ad_currency}  ad_network =  {adRevenue.ad_network}",
            row =>
            {
                row["status"] = status;
                row["place"] = place;
                row["ad_type"] = kind;
                row["ad_value"] = adRevenue.ad_value;
                row["ad_micro_value"] = adRevenue.ad_micro_value;
                row["ad_precision"] = adRevenue.ad_precision;
                row["ad_currency"] = adRevenue.ad_currency;
                row["ad_network"] = adRevenue.ad_network;
            },
            table: "ads"
        );
    }

    /// <summary>The session row, alone in an array. It is neither kept nor sent here.</summary>
    public static JsonArray AddSessionData()
    {
        var row = new JsonObject { ["table"] = "sessions" };
        AddSessionAndStock(row);
        // Here "level" is the last level opened from the map, not the current level that the
        // default fields put under this name.
        row["level"] = User.iLastLevelOpenedFromMap;
        return [row];
    }

    static JsonObject BufferInterfaceStep(string type, params (string Name, JsonNode Value)[] details) =>
        Buffer(
            $"LOGLevel: {ActionsTable} type: {type}",
            row =>
            {
                row["type"] = type;
                // Each value becomes a child of this row, and a JSON node can have only one
                // parent, so callers must pass new nodes; the numbers and texts given above are
                // converted into such. A detail named "type" would replace the one just set.
                foreach (var (name, value) in details)
                    row[name] = value;
                row["register_stamp"] = RegisterStamp;
                row["date"] = Date;
                row["orient"] = Orient;
            }
        );

    /// <summary>
    /// While rows are disabled the caller gets an empty object, never null, and nothing is kept or
    /// logged. Otherwise the returned row is the same object that waits in memory, so a change made
    /// to it afterwards also changes what is kept.
    /// </summary>
    static JsonObject Buffer(string logLine, Action<JsonObject> addOwnFields, string table = ActionsTable)
    {
        if (!IsEnabled)
            return [];

        var row = new JsonObject { ["table"] = table };
        AddDefaultFields(row);
        AddUserIdAndSoft(row);
        addOwnFields(row);
        // With 100 rows already waiting, this drops the oldest to make room.
        AddToList(row);
        Log.Info(logLine);
        return row;
    }

    static void SendAtOnce(Action<JsonObject> addOwnFields)
    {
        if (!IsEnabled)
            return;

        var row = new JsonObject { ["table"] = ActionsTable };
        addOwnFields(row);
        // Comes after the own fields, the reverse of Buffer: an own column that shares a name with
        // this set, such as "stamp" or "duration", would be overwritten.
        AddSessionAndStock(row);
        Log.Info($"LOG: {ActionsTable}");
        // The row does not pass through the memory list. The flag is false for a fresh row and
        // true for rows that CheckFileReadAndSendLogs reads back from a file.
        Main.instance.qbevents.ActionsLogSend([row], fromLog: false);
    }
}
