namespace Zandrel.Game;

/// <summary>A sponsored campaign: a zone of its own levels, open for a time, with a reward for finishing it.</summary>
public sealed class IntegrationLibItem : BaseLibItem
{
    public const string TypeMap = "map";
    public const string TypeBook = "book";

    /// <summary>Also the prefix of the campaign's sprite names and text keys.</summary>
    public string integrationId = "";

    /// <summary>The stars, over the zone's levels, that earn the reward.</summary>
    public int stars;
    public Drops drops = new();
    public int zoneId;

    // Seconds since 1970 on the local wall clock; both ends belong to the campaign.
    public double dateStart;
    public double dateFinish;
    public string type = "";
    public string text = "";
}
