/*
 * Places a map in a world and finds its last zone by highest id, not list position.
 */
namespace Zandrel.Game;

/// <summary>One scrolling screen of the level map.</summary>
public sealed class MapLibItem : BaseLibItem
{
    public const string TYPE_USUAL = "usual";
    public const string TYPE_ADV = "advertising";

    public int order;
    public string type = "";
    public int worldID;
    public List<int> zones = [];

    /// <summary>
    /// Max throws on an empty list, hence the check.
    /// </summary>
    public ZoneLibItem? LastZone => zones.Count == 0 ? null : ZoneLibrary.instance.GetItem(zones.Max());
}
