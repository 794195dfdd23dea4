namespace Zandrel.Game;

// TODO: the queue of the server's news.
public sealed partial class NewsManager
{
    public static readonly NewsManager instance = new();

    public void Load(JsonNode? token) { }
}
