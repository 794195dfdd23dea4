/*
 * Supplies the columns that many rows share, read from the user, the device and the clock at the
 * moment of the call. There are two sets: buffered rows get AddDefaultFields and AddUserIdAndSoft,
 * while rows sent at once and the session row get AddSessionAndStock. The sets overlap in names
 * but not always in form: "stamp" and "age" are numbers in the first and texts in the second, and
 * "lang" comes from different properties. A change to one set therefore must not be copied blindly
 * to the other.
 */
namespace Zandrel.Game;

public static partial class LogTable
{
    static string RegisterStamp => (User.RegisterTime * 1000).ToString();

    /// <summary>
    /// The day follows GetCreationDate, so near midnight it can differ from the device's own date
    /// once the server's clock is known.
    /// </summary>
    static string Date => GetCreationDate().ToString("yyyy-MM-dd");

    static string Orient => Screen.IsPortrait ? "vertical" : "horizontal";

    static string Coins => User.money.Coins.ToString();

    /// <summary>
    /// "iPhone OS 15.1" gives "iPhone OS"; a system that matches neither name is sent whole.
    /// </summary>
    static string OsName =>
        DeviceInfo.Device.OperatingSystem switch
        {
            var os when os.Contains("iPhone") => "iPhone OS",
            var os when os.Contains("Android") => "Android OS",
            var os => os,
        };

    /// <summary>
    /// "iPhone OS 15.1" gives "15.1" and "Android OS 12" gives "12". Text without either prefix
    /// passes unchanged, because Replace then finds nothing.
    /// </summary>
    static string OsVersion =>
        DeviceInfo.Device.OperatingSystem switch
        {
            var os when os.Contains("iPhone OS ") => os.Replace("iPhone OS ", ""),
            var os => os.Replace("Android OS ", ""),
        };

    /// <summary>The server's present as local time; the device's until the server's clock has been read.</summary>
    public static DateTime GetCreationDate() =>
        ServerTimestampHandler.Delta == 0
            ? Clock.Now
            : QBExtension.TimestampToDateTime(QBExtension.GetTimestamp() + ServerTimestampHandler.Delta);

    /// <summary>
    /// Fields are set by name, so a column already in the object is overwritten. Buffer calls this
    /// before the row's own fields for that reason: they have the last word.
    /// </summary>
    public static void AddDefaultFields(JsonObject jobj)
    {
        jobj["stamp"] = QBExtension.GetTimestampInMilliseconds();
        jobj["project"] = "zandrel";
        jobj["platform"] = DeviceInfo.Platform;
        jobj["platform_id"] = SharedPrefs.UniqueId;
        jobj["session_id"] = User.SessionID;
        jobj["country"] = DeviceInfo.Device.Region;
        jobj["sex"] = User.sex ?? "";
        jobj["social_id"] = User.socialID;
        jobj["age"] = User.age;
        jobj["register_ref"] = "";
        jobj["session_ref"] = "";
        jobj["payments_amount"] = User.PaymentsAmount;
        jobj["payments_count"] = User.PaymentsCount;
        jobj["level"] = CurrentLevel.ToString();
        jobj["lang"] = DeviceInfo.SystemLanguage;
        jobj["device"] = DeviceInfo.Device.Model;
        jobj["os"] = OsName;
        jobj["os_version"] = OsVersion;
        jobj["resolution"] = $"{Screen.Width}x{Screen.Height}";
        jobj["runtime_version"] = Environment.Version.ToString();
        jobj["client_version"] = App.Version;
        jobj["ad_id"] = User.AdvertisingId ?? "";
    }

    public static void AddUserIdAndSoft(JsonObject jobj)
    {
        jobj["user_id"] = User.outerId ?? "";
        jobj["soft"] = Coins;
    }

    /// <summary>What spend, purchase and session rows carry in place of the default fields.</summary>
    static void AddSessionAndStock(JsonObject row)
    {
        row["platform_id"] = SharedPrefs.UniqueId;
        row["social_id"] = User.socialID;
        row["session_id"] = User.SessionID;
        row["country"] = DeviceInfo.Device.Region;
        row["lang"] = DeviceInfo.SystemLanguageName;
        row["device"] = DeviceInfo.Device.Model;
        row["os_version"] = OsVersion;
        row["client_version"] = App.Version;
        row["sex"] = User.sex ?? "";
        row["age"] = User.age.ToString();
        row["register_stamp"] = RegisterStamp;
        row["city"] = User.city ?? "";
        row["stamp"] = QBExtension.GetTimestampInMilliseconds().ToString();
        row["duration"] = User.SessionDuration;
        row["soft"] = Coins;
        AddBoostStock(row);
    }

    // Despite its name, the column "boost_count" takes the ids.
    static void AddBoostStock(JsonObject row)
    {
        // Listed once, so that ids and amounts keep the same order: entry n of "boost_count"
        // belongs to entry n of "boost_amount". Boosts with an amount of zero stay in.
        var stock = User.boosts.Where(boost => boost.Key != BoostLibrary.ID_ADDITIONAL_TURNS_AFTER_LOSE).ToList();
        row["boost_count"] = new JsonArray([.. stock.Select(boost => boost.Key.ToString())]);
        row["boost_amount"] = new JsonArray([.. stock.Select(boost => boost.Value.ToString())]);
        // The worth of the whole stock: two boosts at 10 and one at 20 give "40". A boost that the
        // library does not know counts as 0.
        row["boost_price"] = stock
            .Sum(boost => boost.Value * (BoostLibrary.instance.GetItem(boost.Key)?.logPrice ?? 0))
            .ToString();
    }

    /// <summary>
    /// Both columns describe the current level, so this suits only rows that are not about a level
    /// given by the caller.
    /// </summary>
    static void AddCurrentLevelAndPaid(JsonObject row)
    {
        row["level_id"] = CurrentLevel.ToString();
        row["dot_id"] = DotOf(CurrentLevel);
        row["paid"] = PaidByServer;
    }

    /// <summary>
    /// A level that the library does not know gives "0", so the column is filled in any case.
    /// </summary>
    static string DotOf(int levelId) => (LevelLibrary.instance.GetItem(levelId)?.dotID ?? 0).ToString();
}
