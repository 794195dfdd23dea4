using Zandrel.Sandbox;

namespace Zandrel.Playtest;

// What the player does on the map, or what their friends have done, so that the game reads an input that the level
// played alone never reads.
public static partial class Fuzzer
{
    /// <summary>Far above any score that a level gives, so that every friend stays ahead of the player.</summary>
    const int FriendsScore = 10_000_000;

    /// <summary>The longest way through one of the askings: a window or scene to come, a reply, an ad played out.</summary>
    const float AskingSeconds = 30;

    /// <summary>The steps that may lead back to the map from the TV or the third map.</summary>
    const int MostStepsBack = 12;

    /// <summary>Runs the input's asking, if it has one, from the map at rest, and leaves the map at rest again.</summary>
    static void Ask(GameDriver game, FuzzInput input)
    {
        if (input.Asking is not { } asking)
            return;
        // A signed-in start asks which copy to keep before it reaches the map.
        FinishLoading(game);
        game.ReachMap();
        game.WaitForMapAtRest();
        asking(game);
        BackToTheMap(game);
    }

    /// <summary>
    /// The TV asks the server's clock before it plays a video, and the ad network tells of every step of the video: the
    /// player watches one there, once a video has loaded, or is told that there is none.
    /// </summary>
    static void WatchAVideoOnTheTv(GameDriver game)
    {
        // As the TV button on the map does, which shows only from a later level.
        GlobalSceneManager.instance.ShowVideoAdv();
        var tv = game.WaitForScene<VideoAdsScene>();
        game.RunFor(SettleSeconds);
        for (var waited = 0f; waited < AskingSeconds && !IsAVideoLoaded(); waited += SettleSeconds)
            game.RunFor(SettleSeconds);
        game.Click(tv.playButtons[tv.VisiblePanel.isPortrait ? 1 : 0]);
        game.RunUntil(
            () => SandboxAd.Top is not null || game.TopWindow is not null,
            AskingSeconds,
            "the video or a word about it"
        );
    }

    static bool IsAVideoLoaded() =>
        AdvertisementManager.Instance.GameAdsController?.Library.IsAdLoaded(EAdType.Rewarded) == true;

    /// <summary>Every friend has scored more on the level due, so that its win asks which friend the player overtook.</summary>
    static void LetTheFriendsScoreAhead(GameDriver game)
    {
        var due = UserData.instance.levelStatistics.currentLevel;
        var account = game.ServerAccount ?? throw game.Failure("The player has no account on the server");
        foreach (var friend in account.Friends)
            game.Server.Accounts.Find(account.Network, friend)?.RecordWin(due, FriendsScore, GameServer.Now);
    }

    /// <summary>
    /// The map's button to call a friend back asks the server which friend to call; the window shows only once it
    /// knows one, and goes without showing when it learns of nobody.
    /// </summary>
    static void AskWhichFriendToCallBack(GameDriver game)
    {
        var button = MapUI.instance!.returnFriendBtn;
        if (!button.Node.IsActiveInTree)
            throw game.Failure("The map shows no button to call a friend back");
        game.Click(button);
        game.RunFor(SettleSeconds);
        game.RunUntil(
            () => !WindowsManager.instance.IsLoadingShown,
            AskingSeconds,
            "the window to learn of a friend or go"
        );
    }

    /// <summary>The third map is the first that comes as a bundle, which the player fetches by going there.</summary>
    static void GoToTheThirdMap(GameDriver game)
    {
        var first = LevelLibrary
            .instance.items.Where(level => level.isUsualType && level.globalMapID == ThirdMap)
            .Select(level => level.id)
            .DefaultIfEmpty()
            .Min();
        if (first == 0)
            throw game.Failure("The game has no level on the third map");
        GlobalSceneManager.instance.ShowMap(first);
        game.RunUntil(
            () => game.Scene is MapScene && !WindowsManager.instance.IsLoadingShown || game.TopWindow is not null,
            AskingSeconds,
            "the third map or a word about it"
        );
        game.RunFor(SettleSeconds);
    }

    const int ThirdMap = 3;

    /// <summary>
    /// Back on the map at the level due, at rest, as a player would come: an ad watched out, each window closed by
    /// Escape, a level that a tap began left by Escape and its confirm, the TV left by its close button, and the map's home button pressed, which shows the level due. A
    /// screen that none of these leaves, such as a loading curtain that stays, fails the case.
    /// </summary>
    static void BackToTheMap(GameDriver game)
    {
        var home = false;
        for (var step = 0; ; step++)
        {
            if (step == MostStepsBack)
                throw game.Failure($"No way back to the map in {MostStepsBack} steps");
            if (SandboxAd.Top is not null)
                game.WatchAd();
            else if (game.TopWindow is AlertWindowController leave && game.Scene is LevelScene)
                game.Click(leave.okBtn);
            else if (game.TopWindow is not null || game.Scene is LevelScene)
                game.Tap(Key.Escape);
            else if (game.Scene is VideoAdsScene tv && game.CanClick(tv.closeButton))
                game.Click(tv.closeButton);
            else if (game.Scene is MapScene && !WindowsManager.instance.IsLoadingShown)
            {
                if (home)
                    break;
                PressHome(game);
                home = true;
            }
            game.RunFor(SettleSeconds * 3);
        }
        game.WaitForMapAtRest();
    }

    /// <summary>The home button, or what it does where the map hides it at the level due.</summary>
    static void PressHome(GameDriver game)
    {
        if (MapUI.instance is { } hud && hud.homeBtn.Node.IsActiveInTree && game.CanClick(hud.homeBtn))
            game.Click(hud.homeBtn);
        else
            GlobalSceneManager.instance.ShowMap();
    }
}
