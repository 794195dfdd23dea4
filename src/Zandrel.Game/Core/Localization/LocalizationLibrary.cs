namespace Zandrel.Game;

/// <summary>The texts of one language, by id.</summary>
public sealed class LocalizationLibrary
{
    public static LocalizationLibrary? instance;

    public int version;
    public LocalizationDict.StringStringDict dict = new();

    /// <summary>The code in the table's name. Plural rules follow it rather than the device, which may lack a table.</summary>
    public string language = "";

    public void Init() => instance = this;

    public void Clear() => instance = null;
}
