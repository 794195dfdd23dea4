using System.Xml;
using System.Xml.Linq;

namespace Zandrel.Game;

/// <summary>
/// Keeps VK app requests that could not be sent, in a file of their own, for a resend once the connection is back.
/// No request is ever put off in this game, so nothing adds to it, and the resend only reads the file and puts the
/// newest first.
/// </summary>
public static class AppNotification
{
    public const string dataName = "request.xml";
    const string Folder = "VK_NOTIFICATION";
    const string Root = "NotificationData";
    const string Entry = "vkNotification";

    public static int requestLimit = 20;
    public static List<NotificationData> notificationArray = [];

    static string FilePath => $"{FileManager.GetPersistentDataPath()}/{Folder}/{dataName}";

    public static void Init()
    {
        NetworkChecker.OnUp -= SendRequest;
        NetworkChecker.OnUp += SendRequest;
    }

    public static void Clear() => NetworkChecker.OnUp -= SendRequest;

    public static void AddDelayAppNotification(string user_id, string message, string requestType, string name)
    {
        notificationArray.Add(new(new(user_id, message, requestType, name)));
        CreateXml();
        Log.Info("Delayed notification added");
    }

    public static void CreateXml()
    {
        var document = new XDocument(
            new XElement(
                Root,
                notificationArray.Select(static entry => new XElement(
                    Entry,
                    new XElement("user_id", entry.vkNotification.user_id),
                    new XElement("message", entry.vkNotification.message),
                    new XElement("requestType", entry.vkNotification.requestType),
                    new XElement("name", entry.vkNotification.name)
                ))
            )
        );
        Files.WriteAtomically(FilePath, document.ToString());
        Log.Info("NOTIFICATION XML CREATED");
    }

    /// <summary>Pairs the fields by their position in the file; a damaged file counts as empty.</summary>
    public static void LoadXml()
    {
        if (!File.Exists(FilePath))
        {
            Log.Info("NOTIFICATION XML NOT EXISTS");
            return;
        }

        try
        {
            var document = XDocument.Load(FilePath);
            string[] Texts(string name) => [.. document.Descendants(name).Select(static element => element.Value)];
            var (ids, messages, types, names) = (
                Texts("user_id"),
                Texts("message"),
                Texts("requestType"),
                Texts("name")
            );
            for (var index = 0; index < ids.Length; index++)
                notificationArray.Add(new(new(ids[index], At(messages, index), At(types, index), At(names, index))));
            Log.Info(" NOTIFICATION XML LOADED");
        }
        catch (XmlException exception)
        {
            Log.Warning($"The delayed requests cannot be read: {exception.Message}");
        }
    }

    static string At(string[] texts, int index) => index < texts.Length ? texts[index] : "";

    static void SendRequest()
    {
        Log.Info("Send requests");
        Log.Info($"{notificationArray.Count}");
        if (notificationArray.Count == 0)
            LoadXml();
        if (notificationArray.Count > 0)
            notificationArray.Reverse();
    }
}
