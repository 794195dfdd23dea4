/*
 * Holds device settings in memory in front of the stored text. A getter hands its field by
 * reference to GetText or GetFlag, which asks the store only while the field is still marked
 * unread; a setter goes through SetText or SetFlag, which writes the store first and the field
 * second. Flags are stored as true and false or as 1 and 0, depending on the setting, so the
 * getter and setter of one flag must use the same pair. The screen orientation has its own path
 * and is stored as a number.
 */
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

    // Some settings are asked for in every frame, so each is kept once read. An empty text or -1 is not read yet.
    static string _platform = "";
    static string _id = "";
    static string _uid = "";
    static string _synchronizedAccount = "";
    static string _language = "";
    static string _libVer = "";
    static string _appVer = "";
    /// <summary>
    /// Flags need three states: -1 for not read, 0 for off and 1 for on.
    /// </summary>
    static int _isSynchronized = -1;
    static int _musicEnabled = -1;
    static int _soundEnabled = -1;
    static int _firstRunCompleted = -1;
    static int _moneyMultiplicationCompleted = -1;
    static ScreenOrientation _screenOrientation = ScreenOrientation.Unknown;

    public static string GetPlatform() => GetText(ref _platform, Settings.platform);

    public static void SetPlatform(string platformName) => SetText(ref _platform, Settings.platform, platformName);

    public static bool IsPlatform(string platform) => GetPlatform() == platform;

    public static string GetId() => GetText(ref _id, Settings.id);

    public static void SetId(string idName) => SetText(ref _id, Settings.id, idName);

    /// <summary>
    /// The default lines hold no uid, so until one is set this gives "" and searches the stored
    /// text on each call.
    /// </summary>
    public static string GetUid() => GetText(ref _uid, Settings.uid);

    public static void SetUid(string uidName) => SetText(ref _uid, Settings.uid, uidName);

    public static string GetSynchronizedAccount() => GetText(ref _synchronizedAccount, Settings.synchronizedAccount);

    public static void SetSynchronizedAccount(string account) =>
        SetText(ref _synchronizedAccount, Settings.synchronizedAccount, account);

    /// <summary>
    /// Stored as a word, unlike the music and sound flags, which are digits; reading it with
    /// TrueDigit would turn a stored "true" into false.
    /// </summary>
    public static bool IsSynchronized() => GetFlag(ref _isSynchronized, Settings.isSynchronized, TrueWord);

    public static void SetSynchronized(bool isAuth) =>
        SetFlag(ref _isSynchronized, Settings.isSynchronized, isAuth, TrueWord, FalseWord);

    public static string GetLanguage() => GetText(ref _language, Settings.lang);

    public static void SetLanguage(string language) => SetText(ref _language, Settings.lang, language);

    public static bool IsMusicEnable() => GetFlag(ref _musicEnabled, Settings.musicEnabled, TrueDigit);

    public static void SetMusic(bool isOn) =>
        SetFlag(ref _musicEnabled, Settings.musicEnabled, isOn, TrueDigit, FalseDigit);

    public static bool IsSoundEnable() => GetFlag(ref _soundEnabled, Settings.soundEnabled, TrueDigit);

    public static void SetSound(bool isOn) =>
        SetFlag(ref _soundEnabled, Settings.soundEnabled, isOn, TrueDigit, FalseDigit);

    public static string GetLibraryVersion() => GetText(ref _libVer, Settings.libraryVersion);

    public static void SetLibraryVersion(string version) => SetText(ref _libVer, Settings.libraryVersion, version);

    public static bool IsFirstRunCompleted() => GetFlag(ref _firstRunCompleted, Settings.firstRunCompleted, TrueWord);

    public static void SetFirstRunCompleted(bool isComplete) =>
        SetFlag(ref _firstRunCompleted, Settings.firstRunCompleted, isComplete, TrueWord, FalseWord);

    public static bool IsMoneyMultiplicationCompleted() =>
        GetFlag(ref _moneyMultiplicationCompleted, Settings.moneyMultiplicationCompleted, TrueWord);

    public static void SetMoneyMultiplicationCompleted(bool isComplete) =>
        SetFlag(
            ref _moneyMultiplicationCompleted,
            Settings.moneyMultiplicationCompleted,
            isComplete,
            TrueWord,
            FalseWord
        );

    public static string GetServerAppVersion() => GetText(ref _appVer, Settings.serverApplicationVersion);

    public static void SetServerAppVersion(string version) =>
        SetText(ref _appVer, Settings.serverApplicationVersion, version);

    /// <summary>The orientation that the player fixed. A missing or damaged value is replaced by auto-rotation.</summary>
    public static ScreenOrientation GetScreenOrientationFromSave()
    {
        // A missing line gives "", which fails to parse, and a number that no orientation has
        // fails the second test; both lead to auto-rotation being stored.
        if (
            int.TryParse(GetSettingValue(Settings.screenOrientation), out var number)
            && Enum.IsDefined((ScreenOrientation)number)
        )
            _screenOrientation = (ScreenOrientation)number;
        else
            SetScreenOrientation(ScreenOrientation.AutoRotation);
        // Either branch has set the field by now, the second one through SetScreenOrientation.
        return _screenOrientation;
    }

    /// <summary>
    /// Records the choice in the store and in memory only; Screen.Orientation is left as it is.
    /// </summary>
    public static void SetScreenOrientation(ScreenOrientation screenOrientation)
    {
        // "D" writes the number rather than the name, because GetScreenOrientationFromSave parses
        // an integer and would replace a name by auto-rotation.
        SetSettingValue(Settings.screenOrientation, screenOrientation.ToString("D"));
        _screenOrientation = screenOrientation;
    }

    /// <summary>While nothing is chosen yet, the stored value is asked again on every call.</summary>
    public static bool IsOrientationLocked() =>
        (_screenOrientation == ScreenOrientation.Unknown ? GetScreenOrientationFromSave() : _screenOrientation)
            is not (ScreenOrientation.AutoRotation or ScreenOrientation.Unknown);

    /// <summary>Lets a screen that was held still for a while turn again, unless the player has fixed it.</summary>
    public static void UnlockOrientation()
    {
        if (!IsOrientationLocked())
            Screen.Orientation = ScreenOrientation.AutoRotation;
    }

    /// <summary>
    /// These texts are both written and compared, so changing one would make flags already stored
    /// under it read as off.
    /// </summary>
    const string TrueWord = "true";
    const string FalseWord = "false";
    const string TrueDigit = "1";
    const string FalseDigit = "0";

    /// <summary>
    /// The field comes by reference, so the value read is kept in the caller's own field. An empty
    /// stored value cannot be told from an unread one and is looked up again next time.
    /// </summary>
    static string GetText(ref string cache, Settings setting)
    {
        if (cache.Length == 0)
            cache = GetSettingValue(setting);
        return cache;
    }

    static void SetText(ref string cache, Settings setting, string value)
    {
        // Some values come from the server, and a line break in one would write a setting of its own.
        value = value.ReplaceLineEndings(" ");
        // The store is written before the field, so if writing throws, memory still holds the
        // former value.
        SetSettingValue(setting, value);
        cache = value;
    }

    /// <summary>
    /// Anything but the exact trueText counts as off. With trueText "1", a stored "1" caches 1,
    /// while "0", "true" or a missing line caches 0, which is not looked up again.
    /// </summary>
    static bool GetFlag(ref int cache, Settings setting, string trueText)
    {
        if (cache < 0)
            cache = GetSettingValue(setting) == trueText ? 1 : 0;
        return cache == 1;
    }

    /// <summary>
    /// Takes both texts from the caller, and trueText must be the one that the matching GetFlag
    /// call compares with.
    /// </summary>
    static void SetFlag(ref int cache, Settings setting, bool isOn, string trueText, string falseText)
    {
        SetSettingValue(setting, isOn ? trueText : falseText);
        cache = isOn ? 1 : 0;
    }
}
