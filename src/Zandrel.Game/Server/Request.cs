/*
 * Gives the request classes their common base, together with the two statuses, READY and ERROR,
 * that a reply callback receives along with its text.
 */
namespace Zandrel.Game;

// TODO: the requests.
public class Request
{
    public enum ResponseStatus
    {
        READY,
        ERROR,
    }
}

public static class RequestSync
{
    public static (string Platform, string Id)? SelectedAccount { get; private set; }

    public static void Levels(string platformId, string socialId, bool noResponse, Action? callback) { }

    public static void Default(
        string platformId,
        string socialId,
        Action<Request.ResponseStatus, string>? callback,
        bool noResponse,
        bool shortSync
    ) { }
}
