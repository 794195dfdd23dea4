/*
 * Photographs the sheets of the game services and the store, then a specimen that fills a sheet's
 * parts at once. The local Take shows a sheet, photographs it and closes it before the next.
 */
using Zandrel.Sandbox;

namespace Zandrel.Playtest;

static class SheetShots
{
    [Shot(Bare = true)]
    static void Sheets(GameDriver game, Album album)
    {
        var services = Service.Get<IGameServices>();
        // The sign-in is awaited first, so the score is reported and the sheets opened only after
        // its callback.
        game.AwaitCallback<bool>(services.SignIn);
        services.ReportScore(14, Main.googleLeaderbordID);

        Take("sheet-leaderboards", services.ShowLeaderboards);
        Take("sheet-achievements", services.ShowAchievements);
        Take("sheet-store-page", () => App.OpenUrl("market://details?id=com.example.other"));
        Take("sheet-store-page-game", () => App.OpenUrl(Main.playStoreLink));
        Take("sheet-specimen", ShowSpecimen);

        void Take(string name, Action show)
        {
            game.Step();
            show();
            game.Step(2);
            album.Take(name);
            // The sheet is closed by its button's label, which is why the specimen too has a
            // "Close".
            game.PressOnSheet("Close");
        }
    }

    /// <summary>
    /// Odd rows are ticked: row 3 reads "30" with a tick, row 4 "40" without.
    /// </summary>
    static void ShowSpecimen() =>
        new Sheet
        {
            Service = "Any service",
            Title = "Everything at once",
            Text = "A sheet has a text, a picture, a list that scrolls, and a button for each outcome.",
            Picture = Resources.GetTexture("title"),
            Rows =
            [
                .. Enumerable.Range(1, 8).Select(n => new SheetRow($"Row {n}", $"{n * 10}") { IsTicked = n % 2 == 1 }),
            ],
            Buttons = [new("Accept"), new("Fail"), new("Close")],
        }.Show();
}
