namespace Zandrel.Game;

// The windows that ask the player for an opinion or a permission, and the server's news.
public sealed partial class WindowsManager
{
    public void ShowFeedbackAsk(Action<bool>? callback) =>
        Show<WindowFeedbackAskController>("Windows/WindowFeedbackAsk")?.Load(callback);

    public void ShowFeedbacSend(Action<bool>? callback) =>
        Show<WindowFeedbackSendController>("Windows/WindowFeedbackSend")?.Load(callback);

    public void ShowRateApp(Action? callback) => Show<RateAppController>("Windows/WindowRateApp")?.Load(callback);

    public void ShowGameNotification() => ShowWindow("Windows/WindowGameNotification");

    public void ShowNews(NewsData data, Action? callback) =>
        Show<NewsWindowController>("Windows/WindowNews")?.Load(data, callback);
}
