namespace Zandrel.Game;

/// <summary>Where the campaigns' pictures are: the logos in an atlas, the news and book pictures by the campaign's id.</summary>
public static class IntegrationArt
{
    public const string Atlas = "integrations";

    public static string Orientation => Screen.IsPortrait ? "portrait" : "landscape";

    public static string NewsPicture(string id, string orientation) => $"Integrations/{id}_news_{orientation}";

    public static string BookPicture(string id, string orientation) => $"Integrations/{id}_book_{orientation}";
}
