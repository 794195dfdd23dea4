namespace Zandrel.Game.OkSdk.Authorization;

/// <summary>How the plug-in may sign the player in; it takes the member's name.</summary>
public enum OkAuthType
{
    NATIVE_SSO = 0,
    WEBVIEW_OAUTH = 1,
    ANY = 2,
}

/// <summary>The permissions that a login may ask for, each named as itself.</summary>
public static class OkScope
{
    public const string VALUABLE_ACCESS = "VALUABLE_ACCESS";
    public const string SET_STATUS = "SET_STATUS";
    public const string PHOTO_CONTENT = "PHOTO_CONTENT";
    public const string GROUP_CONTENT = "GROUP_CONTENT";
    public const string VIDEO_CONTENT = "VIDEO_CONTENT";
    public const string APP_INVITE = "APP_INVITE";
    public const string LONG_ACCESS_TOKEN = "LONG_ACCESS_TOKEN";
}
