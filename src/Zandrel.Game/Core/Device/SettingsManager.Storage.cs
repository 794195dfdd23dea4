/*
 * Stores and finds settings as lines of one text. A read loads the whole text, splits it and picks
 * the line whose first word is the setting's name; a write replaces or appends that line and saves
 * the whole text again. While the preferences lack the text, it comes from the old settings file
 * or, failing that, from the defaults.
 */
namespace Zandrel.Game;

// All settings live in one preferences value, a line for each: its name, a blank, its value.
public static partial class SettingsManager
{
    const string PreferencesKey = "Settings";

    static string GetSettingValue(Settings setting) => ParseSettingValue(GetSettingData(setting));

    static string GetSettingData(Settings setting) =>
        GetSettingsFileContentsSplit().Find(line => IsLineOf(setting, line)) ?? "";

    static void SetSettingValue(Settings setting, string value)
    {
        var lines = GetSettingsFileContentsSplit();
        var index = lines.FindIndex(line => IsLineOf(setting, line));
        // A setting without a line yet, such as uid, which has no default, is appended.
        if (index >= 0)
            lines[index] = $"{setting} {value}";
        else
            lines.Add($"{setting} {value}");
        SetSettingsFileContents(ConcatSettings(lines));
    }

    static bool IsLineOf(Settings setting, string line) => ParseSettingName(line) == setting.ToString();

    static string ParseSettingName(string line) => SplitSettingData(line)[0];

    /// <summary>
    /// Only a line of exactly two parts has a value: "lang en" gives "en", while "lang", "lang a b"
    /// or an absent line gives "".
    /// </summary>
    static string ParseSettingValue(string line) => SplitSettingData(line) is [_, var value] ? value : "";

    static string[] SplitSettingData(string line) => line.Split(' ');

    static string ConcatSettings(IEnumerable<string> lines) => string.Concat(lines.Select(line => line + "\r\n"));

    static List<string> GetSettingsFileContentsSplit() =>
        [.. GetSettingsFileContents().Split(['\r', '\n'], StringSplitOptions.RemoveEmptyEntries)];

    static string GetSettingsFileContents()
    {
        if (Preferences.Has(PreferencesKey))
            return Preferences.GetString(PreferencesKey);
        // The old text is only returned here; it enters the preferences with the first setting
        // written, and from then on the file is not consulted.
        if (ReadLegacyFile() is { } legacy)
            return legacy;

        SetSettingsFileContents(ConcatSettings(DefaultLines()));
        return Preferences.GetString(PreferencesKey);
    }

    static void SetSettingsFileContents(string text)
    {
        Preferences.SetString(PreferencesKey, text);
        Preferences.Save();
    }

    static string GetSettingsFilePath() => FileManager.GetPersistentDataPath() + "/Settings";

    /// <summary>
    /// Gives null both for an absent file and for an unreadable one, so that either way the
    /// defaults take over.
    /// </summary>
    static string? ReadLegacyFile()
    {
        try
        {
            return FileManager.GetFileContents(GetSettingsFilePath());
        }
        catch (Exception exception) when (Files.IsFailure(exception))
        {
            Log.Warning($"The old settings file cannot be read: {exception.Message}");
            return null;
        }
    }

    static string[] DefaultLines() =>
        [
            $"{Settings.platform} local",
            $"{Settings.id} 0",
            $"{Settings.synchronizedAccount} local_0",
            $"{Settings.isSynchronized} false",
            $"{Settings.lang} {Main.GetApplicationSystemLanguage()}",
            $"{Settings.musicEnabled} 1",
            $"{Settings.soundEnabled} 1",
            $"{Settings.libraryVersion} 0",
            $"{Settings.firstRunCompleted} false",
            $"{Settings.moneyMultiplicationCompleted} false",
            $"{Settings.serverApplicationVersion} 0",
            $"{Settings.screenOrientation} 0",
        ];
}
