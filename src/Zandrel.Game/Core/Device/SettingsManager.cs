namespace Zandrel.Game;

/// <summary>The settings that belong to the device rather than to an account.</summary>
public static partial class SettingsManager
{
    /// <summary>The names are written into the stored text.</summary>
    public enum Settings
    {
        platform,
        id,
        uid,
        synchronizedAccount,
        isSynchronized,
        lang,
        musicEnabled,
        soundEnabled,
        libraryVersion,
        firstRunCompleted,
        moneyMultiplicationCompleted,
        serverApplicationVersion,
        screenOrientation,
    }

    public static string GetPlatform() => Get(Settings.platform);

    public static void SetPlatform(string platformName) => Set(Settings.platform, platformName);

    public static bool IsPlatform(string platform) => GetPlatform() == platform;

    public static string GetId() => Get(Settings.id);

    public static void SetId(string idName) => Set(Settings.id, idName);

    public static string GetUid() => Get(Settings.uid);

    public static void SetUid(string uidName) => Set(Settings.uid, uidName);

    public static string GetSynchronizedAccount() => Get(Settings.synchronizedAccount);

    public static void SetSynchronizedAccount(string account) => Set(Settings.synchronizedAccount, account);

    public static bool IsSynchronized() => Get(Settings.isSynchronized) == "true";

    public static void SetSynchronized(bool isAuth) => Set(Settings.isSynchronized, AsWord(isAuth));

    public static string GetLanguage() => Get(Settings.lang);

    public static void SetLanguage(string language) => Set(Settings.lang, language);

    public static bool IsMusicEnable() => Get(Settings.musicEnabled) == "1";

    public static void SetMusic(bool isOn) => Set(Settings.musicEnabled, AsDigit(isOn));

    public static bool IsSoundEnable() => Get(Settings.soundEnabled) == "1";

    public static void SetSound(bool isOn) => Set(Settings.soundEnabled, AsDigit(isOn));

    public static string GetLibraryVersion() => Get(Settings.libraryVersion);

    public static void SetLibraryVersion(string version) => Set(Settings.libraryVersion, version);

    public static bool IsFirstRunCompleted() => Get(Settings.firstRunCompleted) == "true";

    public static void SetFirstRunCompleted(bool isComplete) => Set(Settings.firstRunCompleted, AsWord(isComplete));

    public static bool IsMoneyMultiplicationCompleted() => Get(Settings.moneyMultiplicationCompleted) == "true";

    public static void SetMoneyMultiplicationCompleted(bool isComplete) =>
        Set(Settings.moneyMultiplicationCompleted, AsWord(isComplete));

    public static string GetServerAppVersion() => Get(Settings.serverApplicationVersion);

    public static void SetServerAppVersion(string version) => Set(Settings.serverApplicationVersion, version);

    /// <summary>The orientation that the player fixed. A missing or damaged value is replaced by auto-rotation.</summary>
    public static ScreenOrientation GetScreenOrientationFromSave()
    {
        if (int.TryParse(Get(Settings.screenOrientation), out var number) && Enum.IsDefined((ScreenOrientation)number))
            return (ScreenOrientation)number;
        SetScreenOrientation(ScreenOrientation.AutoRotation);
        return ScreenOrientation.AutoRotation;
    }

    public static void SetScreenOrientation(ScreenOrientation screenOrientation) =>
        Set(Settings.screenOrientation, screenOrientation.ToString("D"));

    public static bool IsOrientationLocked() =>
        GetScreenOrientationFromSave() is not (ScreenOrientation.AutoRotation or ScreenOrientation.Unknown);

    /// <summary>Lets a screen that was held still for a while turn again, unless the player has fixed it.</summary>
    public static void UnlockOrientation()
    {
        if (!IsOrientationLocked())
            Screen.Orientation = ScreenOrientation.AutoRotation;
    }

    static string AsWord(bool flag) => flag ? "true" : "false";

    static string AsDigit(bool flag) => flag ? "1" : "0";
}
