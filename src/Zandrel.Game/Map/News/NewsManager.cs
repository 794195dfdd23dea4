namespace Zandrel.Game;

/// <summary>
/// The server's news that wait for the map, in the server's order. Each sync reply that carries news replaces the
/// whole list; an item leaves it once its window has closed.
/// </summary>
public sealed partial class NewsManager
{
    public static readonly NewsManager instance = new();

    public readonly List<NewsData> list = [];

    /// <summary>
    /// Takes the news of a sync reply; a reply without them keeps what has not been shown yet. An item the game cannot
    /// read is left out: the sync goes on to save the profile and report success after this.
    /// </summary>
    public void Load(JsonNode? token)
    {
        if (token is null)
            return;
        list.Clear();
        foreach (var item in token.Items())
        {
            if (NewsData.Read(item) is { } news)
                list.Add(news);
            else
                Log.Warning($"News item without an id is skipped: {item.ToCompactText()}");
        }
    }

    /// <summary>Shows the waiting news one after another, then runs the callback.</summary>
    public void ShowNews(Action? callback)
    {
        while (list is [var first, ..] && first.socialOnly && !SettingsManager.IsSynchronized())
            list.RemoveAt(0);
        if (list is not [var next, ..])
        {
            callback?.Invoke();
            return;
        }

        // A window that will not open must not hold up the rest, nor the map's chain behind them.
        if (!WindowOpening.PutsUpAWindow(() => WindowsManager.instance.ShowNews(next, () => ShowNext(next, callback))))
            ShowNext(next, callback);
    }

    public void RemoveNews(int newsID)
    {
        var index = list.FindIndex(news => news.id == newsID);
        if (index >= 0)
            list.RemoveAt(index);
    }

    void ShowNext(NewsData shown, Action? callback)
    {
        list.Remove(shown);
        ShowNews(callback);
    }
}
