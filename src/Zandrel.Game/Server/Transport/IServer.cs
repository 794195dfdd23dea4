namespace Zandrel.Game;

public enum ServerType
{
    SERVER_TYPE_MOBILE,
    SERVER_TYPE_SOCIAL,
}

public enum SocialType
{
    FB,
    VK,
    OK,
}

/// <summary>The client of the game server.</summary>
public interface IServer
{
    ServerType GetServerType();

    void SetServerType(ServerType type);

    void SetSocialType(SocialType type);

    /// <summary>Posts the query and calls back exactly once: at once when offline, otherwise in a later frame.</summary>
    void SendRequest(Query query, Action<Request.ResponseStatus, string?>? callback);
}
