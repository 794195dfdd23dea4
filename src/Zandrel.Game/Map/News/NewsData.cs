namespace Zandrel.Game;

// TODO: reading the item from the sync reply, with the news queue.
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
    public int targetID;
    public bool socialOnly;
}
