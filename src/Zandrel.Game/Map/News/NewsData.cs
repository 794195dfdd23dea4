namespace Zandrel.Game;

/// <summary>One news item of the game server.</summary>
public sealed class NewsData
{
    public int id;
    public string title = "";
    public string description = "";
    public string pictureURL = "";
    public string link = "";
    public string buttonTitle = "";
    public string target = "";
    public string targetID = "";

    /// <summary>Only for players who have signed in with a social network.</summary>
    public bool socialOnly;

    /// <summary>The item of one object of the sync reply; null when it has no whole-number "id", which every item needs.</summary>
    public static NewsData? Read(JsonNode? item)
    {
        if (!item.Member("id").IsInt())
            return null;
        return new NewsData
        {
            id = item.Member("id").AsInt(),
            title = item.Member("title").AsText(),
            description = item.Member("description").AsText(),
            buttonTitle = item.Member("button_title").AsText(),
            target = item.Member("target").AsText(),
            targetID = item.Member("target_id").AsText(),
            link = item.Member("link").AsText(),
            socialOnly = item.Member("only_social").AsText() == "yes",
            pictureURL = item.Member("picture").AsText(),
        };
    }
}
