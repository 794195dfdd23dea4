namespace Zandrel.Game;

/// <summary>What one game-data bundle gives this device: the catalogs, and the texts in its language.</summary>
public sealed record GameData(LibraryAsset Library, LocalizationLibrary? Localization)
{
    public const string PackagedBundle = "Library_and.ovant3d";
    public const string LibraryEntry = "LibraryAsset";

    const string TextTablePrefix = "LocalizationLibrary_";
    const string FallbackLanguage = "ru";

    /// <summary>The last set that was published whole.</summary>
    public static GameData? Current { get; private set; }

    public static GameData Read(Bundle bundle)
    {
        var json = bundle.FindBytes(LibraryEntry) ?? throw new InvalidDataException($"The bundle lacks {LibraryEntry}");
        return new(
            new RecordReader().Read<LibraryAsset>(json),
            ReadTexts(bundle, Main.GetApplicationSystemLanguage()) ?? ReadTexts(bundle, FallbackLanguage)
        );
    }

    /// <summary>Puts this set in force. When it throws, only some of its catalogs are.</summary>
    public void Publish()
    {
        Library.InitLibrary();
        LocalizationLibrary.instance = Localization;
        Current = this;
    }

    static LocalizationLibrary? ReadTexts(Bundle bundle, string language)
    {
        if (bundle.FindText(TextTablePrefix + language) is not { } json)
            return null;
        var texts =
            Json.Parse(json) as JsonObject ?? throw new InvalidDataException($"The {language} texts are damaged");
        var table = new LocalizationLibrary { language = language };
        foreach (var (key, text) in texts)
            table.dict.Set(key, text.AsText());
        return table;
    }
}
