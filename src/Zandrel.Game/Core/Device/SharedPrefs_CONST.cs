namespace Zandrel.Game;

/// <summary>The pieces of the name of the file that holds the device id.</summary>
public static class SharedPrefs_CONST
{
    public const string PREFIX = "ZandrelVk_";
    public const string VERSION = "100";
    public const string EXTENSION = ".id";
}
