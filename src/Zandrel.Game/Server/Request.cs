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
    public static void Default(
        string platformId,
        string socialId,
        Action<Request.ResponseStatus, string>? callback,
        bool noResponse,
        bool shortSync
    ) { }
}
