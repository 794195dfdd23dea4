namespace Zandrel.Game;

public static class Cloud_CONST
{
    public const string MAIN_SAVE = "zandrel_vk";
    public const string AUTH_SAVE_PREFIX = "auth_save";

    /// <summary>The name of the current account's saved game. A guest's has no id in it.</summary>
    public static string SaveName(string socialId) => Account.Current.IsGuest ? MAIN_SAVE : MAIN_SAVE + socialId;
}
