namespace Zandrel.Game.VkSdk;

/// <summary>A permission asked at login; the plug-in takes the number.</summary>
public enum EVKScope
{
    NOTIFY = 0,
    FRIENDS = 1,
    PHOTOS = 2,
    AUDIO = 3,
    VIDEO = 4,
    STORIES = 5,
    PAGES = 6,
    STATUS = 7,
    NOTES = 8,
    MESSAGES = 9,
    WALL = 10,
    ADS = 11,
    OFFLINE = 12,
    DOCS = 13,
    GROUPS = 14,
    NOTIFICATIONS = 15,
    STATS = 16,
    EMAIL = 17,
    MARKET = 18,
    PHONE = 19,
}

/// <summary>A field of a user object; the plug-in takes the member's name.</summary>
public enum EUsersFields
{
    BDATE = 0,
    SEX = 1,
    PHOTO_50 = 2,
    COUNTRY = 3,
    HAS_MOBILE = 4,
}

/// <summary>An app request asks a friend who plays, or invites one who does not.</summary>
public enum EAppsSendRequestType
{
    INVITE = 0,
    REQUEST = 1,
}

/// <summary>The friends who do not use the app, or those who do.</summary>
public enum EAppsGetFriendsListType
{
    INVITE = 0,
    REQUEST = 1,
}
