namespace Zandrel.Game;

/// <summary>The downloadable artwork of one map.</summary>
public sealed class BundleLibItem : BaseLibItem
{
    public string url = "";

    /// <summary>The bundle's CRC-32 as an unsigned decimal number.</summary>
    public string crc = "";
    public int globalMapID;
}
