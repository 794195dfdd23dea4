namespace Zandrel.Game;

public static partial class FriendsManager
{
    /// <summary>Where the friends invited lately are kept, under the data folder.</summary>
    public const string inviteLimPath = "/VK_NOTIFICATION/invite.dat";

    /// <summary>How long an invitation keeps the friend off the invite lists.</summary>
    public const float InviteLimitDays = 7;

    const int SecondsPerDay = 86_400;

    /// <summary>When each friend, by social id, was last invited: local wall-clock seconds.</summary>
    public static Dictionary<string, int> friendsInviteLimit = [];

    public static string InviteLimitFile => FileManager.GetPersistentDataPath() + inviteLimPath;

    /// <summary>True, after telling the player, when today's requests are used up; true also before the profile loads.</summary>
    public static bool CheckRequestLimitExceeded()
    {
        if (UserData.instance is not { } user || Controls.instance is not { } controls)
            return true;
        user.CheckLocalTimestamp();
        Log.Info($"-== current request count = {user.sendRequestCount}; limit = {controls.sendRequestLimit}");
        if (user.sendRequestCount < controls.sendRequestLimit)
            return false;
        Log.Info("-== YOU EXCEEDED REQUEST DAILY LIMIT");
        var texts = LocaleManager.instance;
        WindowsManager.instance.ShowInfo(
            texts.GetItem("request-daily-limit-title"),
            texts.GetItem("request-daily-limit-description")
        );
        return true;
    }

    /// <summary>Reads the invitations of earlier runs and forgets those a week old; the start-up's first frame does it.</summary>
    public static void LoadInviteLimits()
    {
        if (!File.Exists(InviteLimitFile))
            return;
        ReadDicFromFile(InviteLimitFile);
        DeleteExpiredFriendLim(InviteLimitDays);
    }

    /// <summary>
    /// A count, then each id and time stamp. A file cut short, garbled or unreadable counts as empty: the start-up's
    /// steps after the reading must still run.
    /// </summary>
    public static Dictionary<string, int> ReadDicFromFile(string path)
    {
        var limits = new Dictionary<string, int>();
        try
        {
            using var reader = new BinaryReader(File.OpenRead(path));
            var count = reader.ReadInt32();
            for (var i = 0; i < count; i++)
            {
                var id = reader.ReadString();
                limits[id] = reader.ReadInt32();
            }
        }
        catch (Exception exception) when (exception is IOException or UnauthorizedAccessException or FormatException)
        {
            Log.Error($"Friends limit file is unreadable: {exception.Message}");
            limits.Clear();
        }
        return friendsInviteLimit = limits;
    }

    /// <summary>Writes over the start of the file; an empty map leaves an older file as it is.</summary>
    public static void WriteDicToFile(Dictionary<string, int> dictionary, string path)
    {
        if (dictionary.Count == 0)
        {
            Log.Info("Friends limit dictionary is null");
            return;
        }
        // The file only spares friends a second invitation within the week: a full disk or a locked file costs that,
        // and must not stop what comes next, such as the fail window after the continue offer.
        try
        {
            Directory.CreateDirectory(Path.GetDirectoryName(path)!);
            using var writer = new BinaryWriter(File.OpenWrite(path));
            writer.Write(dictionary.Count);
            foreach (var (id, invitedAt) in dictionary)
            {
                writer.Write(id);
                writer.Write(invitedAt);
            }
        }
        catch (Exception failure) when (failure is IOException or UnauthorizedAccessException)
        {
            Log.Warning($"Friends limit file is not written: {failure.Message}");
        }
    }

    /// <summary>Forgets the invitations older than <paramref name="daysLimit"/>; one exactly at the limit stays.</summary>
    public static void DeleteExpiredFriendLim(float daysLimit)
    {
        var limitSeconds = (int)(daysLimit * SecondsPerDay);
        var now = QBExtension.GetLocalTimestamp();
        foreach (
            var id in friendsInviteLimit.Where(entry => entry.Value + limitSeconds < now).Select(e => e.Key).ToList()
        )
            friendsInviteLimit.Remove(id);
    }
}
