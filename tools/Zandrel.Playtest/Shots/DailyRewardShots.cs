/*
 * Puts the player's data and the game's flags into the state that makes each reward window open by
 * itself on reaching the map, then photographs it.
 */
namespace Zandrel.Playtest;

/// <summary>The daily bonus on its third day, and the reward for catching the kitten.</summary>
static class DailyRewardShots
{
    [Shot]
    static void DailyBonus(GameDriver game, Album album)
    {
        game.SetUpPlayer(12);
        var user = UserData.instance;
        user.dailyBonusGrade = 3;
        // Midnight of the day before, whatever the hour now, so that today's bonus is still to be
        // taken.
        user.dailyBonusLastTaken = QBExtension.GetTimestamp(Clock.Now.Date.AddDays(-1));
        game.ReachMap();
        game.WaitForWindow<DailyBonusWindowController>();
        game.RunFor(1);
        album.Take("daily-bonus");

        user.dailyBonusGrade = 5;
        var window = game.WaitForWindow<DailyBonusWindowController>();
        // The window is already open, so both layouts are filled again to show the new grade.
        window.portraitView.SetBonusItems();
        window.landscapeView.SetBonusItems();
        window.friendPanel.SetActive(true);
        game.RunFor(0.5f);
        album.Take("daily-bonus-last-day");
    }

    [Shot]
    static void CatchMeReward(GameDriver game, Album album)
    {
        game.SetUpPlayer(20);
        // Set before the map is reached, so that the daily bonus counts as already shown.
        Main.dailyBonusShown = true;
        MapUI.NeedShowCatchMeRewardPopup = true;
        game.ReachMap();
        game.WaitForWindow<CatchMeRewardController>();
        game.RunFor(1);
        album.Take("catch-me-reward");
    }
}
