/*
 * Opens the service windows one after another over the title screen, passing each through the
 * local Take, which shows, optionally acts, photographs and closes. The news windows share one
 * NewsData, whose picture address is filled in only for the last of them.
 */
using Zandrel.Sandbox;

namespace Zandrel.Playtest;

/// <summary>The windows that ask for an opinion or a permission, and the server's news, over the title screen.</summary>
static class ServiceShots
{
    static WindowsManager Windows => WindowsManager.instance;

    [Shot]
    static void Service(GameDriver game, Album album)
    {
        game.ReachTitle();
        Take("rate", () => Windows.ShowRateApp(null));
        Take(
            "rate-four-stars",
            () => Windows.ShowRateApp(null),
            () =>
            {
                // The stars count from zero, so index 3 is the fourth.
                var rate = game.WaitForWindow<RateAppController>();
                game.Click(rate.stars[3].Get<Button>());
            }
        );
        Take("feedback-ask", () => Windows.ShowFeedbackAsk(null));
        Take("feedback-send", () => Windows.ShowFeedbacSend(null));
        Take(
            "feedback-send-typed",
            () => Windows.ShowFeedbacSend(null),
            () => game.Type("The levels with the tornado are my favourite. More of them, please!")
        );
        Take("game-notification", Windows.ShowGameNotification);
        // The news text follows the system language: Russian for "ru", English for any other.
        var isRussian = Main.GetApplicationSystemLanguage() == "ru";
        var news = new NewsData
        {
            title = isRussian ? "Новая долина" : "A new valley",
            description = isRussian
                ? "За рекой ждут тридцать новых уровней. Котик уже собрал рюкзак!"
                : "Thirty new levels wait beyond the river. The cat has packed his bag already!",
            link = "https://www.zandrel.invalid/news",
        };
        Take("news", () => Windows.ShowNews(news, null));

        // A picture host that never answers leaves the paws turning over the window's own picture.
        game.Switch(switches => switches with { HangingHosts = true });
        // The hosts must hang before the window opens, or the picture could arrive before the
        // shot. The switch goes back once the picture is taken.
        news.pictureURL = ContentHost.AddressOf("news.png");
        Take("news-loading", () => Windows.ShowNews(news, null));
        game.Switch(switches => switches with { HangingHosts = false });

        // Without an act the window gets two seconds before its picture; with one, a second before
        // the act and a second after it. Closing all windows at the end leaves the title clear for
        // the next.
        void Take(string name, Action show, Action? act = null)
        {
            show();
            game.RunFor(1);
            act?.Invoke();
            game.RunFor(1);
            album.Take("service-" + name);
            Windows.CloseAllOpened();
            game.RunFor(0.5f);
        }
    }
}
