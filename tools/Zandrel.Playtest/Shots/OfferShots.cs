namespace Zandrel.Playtest;

/// <summary>The windows that sell a way on during a level.</summary>
static class OfferShots
{
    const string Board = """
        dot 14
        stars 2000 6000 18000
        goal gems 30 red, 8 blue
        bar whip paw line
        R R G R B Y
        B Y B Y G B
        G B Y G Y R
        Y G R B B G
        """;

    [Shot]
    static void ContinueOffer(GameDriver game, Album album)
    {
        game.SetUpPlayer(20);
        // The fail window's own video waits out its cooldown, so that the next offers are not covered by it.
        UserData.instance.lastHyperAdXShow = QBExtension.GetTimestamp();
        game.StartLevel("moves 20\ncontinue more-moves\n" + Board);
        game.WaitForContinueOffer();
        game.RunFor(1);
        album.Take("continue-offer");
        game.Tap(Key.Escape);
        game.WaitForWindow<LevelFailWindowController>();

        game.StartLevel("seconds 60\ncontinue more-seconds\n" + Board);
        game.WaitForContinueOffer();
        game.RunFor(1);
        album.Take("continue-offer-time");
        game.Tap(Key.Escape);
        game.WaitForWindow<LevelFailWindowController>();

        // A signed-in player may ask a friend instead of signing in, but not for a day after the last requests.
        game.StartLevel("moves 20\ncontinue more-moves\n" + Board);
        SettingsManager.SetSynchronized(true);
        game.Level.notAppFriendsForInvite.Add(new() { FirstName = "Mira", LastName = "Vale" });
        UserData.instance.ViralityLastSend = QBExtension.GetTimestamp() - 60;
        game.WaitForContinueOffer();
        game.RunFor(1);
        album.Take("continue-offer-friend-blocked");
    }

    [Shot]
    static void AskBoost(GameDriver game, Album album)
    {
        game.SetUpPlayer(20);
        game.StartLevel("moves 20\n" + Board);
        UserData.instance.boosts[BoostLibrary.ID_WHIP] = 0;
        WindowsManager.instance.ShowAskBoost(BoostLibrary.ID_WHIP);
        game.RunFor(1.5f);
        album.Take("ask-boost");
    }
}
