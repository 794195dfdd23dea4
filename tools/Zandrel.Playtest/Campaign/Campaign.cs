using Zandrel.Sandbox;

namespace Zandrel.Playtest;

/// <summary>
/// A new player who never pays, going through the whole campaign by the real screens: consent, the title, the lessons,
/// the map's buttons, the start windows, the boards (which the bot plays), the result windows and whatever the map opens
/// between levels. A zone's star gate is met by replaying the levels that the level picker offers, and lives that run
/// out are waited for with the game put away, on the virtual clock. Once the last level is won it looks at what the
/// map does there.
/// </summary>
public sealed partial class Campaign
{
    /// <summary>A level that the bot cannot win in so many games stops the run: no player would go on.</summary>
    const int MostTries = 150;

    /// <summary>Game time in which something must happen that the player can answer, or the game is stuck.</summary>
    const float StuckSeconds = 120;

    /// <summary>Longer than any window takes to lay itself out and drop in.</summary>
    const float SettleSeconds = 0.6f;

    /// <summary>How long a window may take to give way once its button has been pressed.</summary>
    const float GiveWaySeconds = 10;

    /// <summary>Each game of the bot has a seed of its own, and those of two runs' seeds never meet.</summary>
    const int BotSeedsPerRun = 100_000;

    const int FirstLessonLevel = 1;
    const int LastLessonLevel = 8;
    const int WhipLessonLevel = 7;

    readonly GameDriver game;
    readonly int seed;
    readonly int lastLevel;
    readonly TextWriter progress;
    readonly Dictionary<int, (int tries, int coins, int livesWaited)> tallies = [];
    readonly Dictionary<string, int> closed = [];
    readonly List<string> ending = [];

    /// <summary>The board that was last played, so that the next one is known as new.</summary>
    LevelData? played;

    /// <summary>The level of the main path that the player is out to win, when the last board began.</summary>
    int due;

    WindowController? settled;
    int games;
    int coins;
    int earned;
    int spent;
    double secondsWaited;
    double lastActed;

    Campaign(GameDriver game, int seed, int lastLevel, TextWriter progress) =>
        (this.game, this.seed, this.lastLevel, this.progress) = (game, seed, lastLevel, progress);

    static UserData User => UserData.instance;

    /// <summary>The last usual level that the catalog holds and the map lets be played.</summary>
    public static int LastPlayableLevel() =>
        LevelLibrary
            .instance.items.Where(level => level.isUsualType && level.dotID < Controls.instance.level_design)
            .Max(level => level.dotID);

    /// <summary>
    /// Plays from a fresh start to the end of level <paramref name="to"/>, or of the last level there is, and then
    /// checks the end of the map when that is where it stopped. Per level, a line goes to <paramref name="progress"/>.
    /// </summary>
    public static CampaignRecord Play(GameDriver game, int? to, int seed, TextWriter progress)
    {
        game.FinishLoading();
        var last = Math.Min(to ?? int.MaxValue, LastPlayableLevel());
        var campaign = new Campaign(game, seed, last, progress);
        string? fault = null;
        try
        {
            campaign.Run();
            if (campaign.IsTheEnd)
                campaign.CheckTheEnd();
        }
        catch (PlaytestException failure)
        {
            fault = failure.Message;
        }
        return campaign.Record(fault);
    }

    /// <summary>
    /// Plays on from wherever the game stands, title or map, with whatever profile it loaded, until the level that is
    /// due has been won and the player is back on the map.
    /// </summary>
    public static CampaignRecord PlayNext(GameDriver game, int seed, TextWriter progress)
    {
        game.FinishLoading();
        var due = LevelLibrary.instance.GetItem(User.levelStatistics.currentLevel)?.dotID ?? 1;
        return Play(game, due, seed, progress);
    }

    /// <summary>The run goes to the last level there is, rather than stopping short of it.</summary>
    bool IsTheEnd => lastLevel == LastPlayableLevel();

    void Run()
    {
        // A player who has signed in goes straight to the map, as does one who is already playing.
        if (!SettingsManager.IsSynchronized() && GlobalSceneManager.instance.IsStartScene())
            game.Click(game.ReachTitle().playBtn);
        lastActed = game.GameSeconds;
        while (!IsOver())
        {
            CountCoins();
            if (game.GameSeconds - lastActed > StuckSeconds)
                throw game.Failure($"Nothing for a player to do for {StuckSeconds} s: {Where()}");
            if (SandboxAd.Top is not null)
                WatchAd();
            else if (game.TopWindow is { } window)
                Answer(window);
            else if (game.Scene is LevelScene)
                PlayBoard();
            else if (game.Scene is MapScene)
                ActOnMap();
            else
                game.Step();
        }
        CountCoins();
    }

    /// <summary>The last level is won and the player is back on the map, with nothing left on top.</summary>
    bool IsOver() =>
        User?.levelStatistics.GetStatistics(LevelId(lastLevel)) is not null
        && game.Scene is MapScene
        && game.TopWindow is null;

    /// <summary>A board that has not been played yet: the bot plays it, after its lesson if one is due.</summary>
    void PlayBoard()
    {
        if (game.Level == played || !game.Level.IsLoaded || game.IsPlayDone || !game.IsBoardSlidIn)
        {
            game.Step();
            return;
        }
        played = game.Level;
        var level = game.Level.levelLib;
        due = User.levelStatistics.currentLevel;
        if (level.isUsualType)
            Tally(level.dotID, tries: 1);
        if (tallies.GetValueOrDefault(level.dotID).tries > MostTries)
            throw game.Failure($"Level {level.dotID} is not won in {MostTries} games");

        if (IsLessonDue(level.id))
            PlayLesson(level.id);
        if (!game.IsPlayDone)
        {
            var record = Bot.PlayOn(game, seed * BotSeedsPerRun + ++games);
            if (!record.IsSound)
                throw game.Failure($"Level {level.dotID}: {record.Hang ?? record.Fault}");
        }
        Acted();
    }

    static bool IsLessonDue(int level) =>
        level is >= FirstLessonLevel and <= LastLessonLevel && !User.tutorial.TestScenarioPassed(level);

    /// <summary>Plays a lesson as its cat shows it: each shown swap by a drag, and at level 7 the whip.</summary>
    void PlayLesson(int level)
    {
        if (level == WhipLessonLevel)
        {
            game.RunUntil(() => GameDriver.IsPointedAt(game.WhipLessonButton), description: "the arrow at the whip");
            game.TakeFreeWhipsAndChooseOne();
            var lit = TutorialController.instance.availableCells.Single();
            game.TapCell(((int)lit.X, (int)lit.Y));
            game.RunUntil(() => TutorialController.currentScenario == -1, description: "the whip lesson to end");
            return;
        }
        game.RunUntil(() => game.ShownSwap() is { Index: 0 }, description: $"the first swap of level {level}'s lesson");
        game.WalkLesson(level);
    }

    /// <summary>On the map at rest: waits out the lives if there are none, then taps the button of the level that is due.</summary>
    void ActOnMap()
    {
        var map = game.WaitForMapAtRest();
        if (game.TopWindow is not null || game.Scene != map)
            return;
        if (HiderWithHighlightedAreaManager.Instance.IsLock && !TutorialCatAnimationSlide.catOpened)
        {
            game.Step();
            return;
        }
        if (User.life.count < 1)
            WaitOutLives();

        var level = LevelLibrary.instance.GetItem(User.levelStatistics.currentLevel)!;
        if (!map.simplePillows.Exists(pillow => pillow.level == level))
        {
            GoToMapOf(level);
            return;
        }
        var dot = level.dotID;
        var button = game.ButtonOf(dot);
        if (!game.CanClick(button))
            throw game.Failure($"The map shows the button of level {dot} where it cannot be tapped");
        game.Click(button);
        game.RunFor(SettleSeconds);
        Acted();
    }

    /// <summary>The level lies on another map, as after a replay for stars on an earlier one.</summary>
    void GoToMapOf(LevelLibItem level)
    {
        game.TakeMapTowards(level);
        Acted();
    }

    /// <summary>Puts the game away until every life has come back, and brings it up again.</summary>
    void WaitOutLives()
    {
        var life = User.life;
        var missing = life.maxCount - life.count;
        var wait = TimeSpan.FromSeconds(
            life.GetTimeToNextAutoIncrement() + (missing - 1) * life.autoIncrementPeriod + 1
        );
        game.Minimise();
        game.JumpClock(wait);
        game.Restore();
        game.Step();
        if (!life.isFull)
            throw game.Failure($"The lives are {life.count} of {life.maxCount} after {wait} away");
        secondsWaited += wait.TotalSeconds;
        Tally(LevelLibrary.instance.GetItem(User.levelStatistics.currentLevel)!.dotID, livesWaited: missing);
    }

    void Tally(int dot, int tries = 0, int livesWaited = 0)
    {
        var (before, coinsThen, waited) = tallies.GetValueOrDefault(dot);
        tallies[dot] = (before + tries, coinsThen, waited + livesWaited);
    }

    /// <summary>Coins that came in and went out since the last look.</summary>
    void CountCoins()
    {
        if (User is not { } user || GlobalSceneManager.instance is not { isLoad: false })
            return;
        var now = user.money.Coins;
        if (now > coins)
            earned += now - coins;
        else
            spent += coins - now;
        coins = now;
    }

    void Acted() => lastActed = game.GameSeconds;

    static int LevelId(int dot) => LevelLibrary.instance.FindLevel(LevelLibItem.TYPE_USUAL, dot)?.id ?? 0;

    string Where()
    {
        var level = game.Scene is LevelScene ? $" at level {game.Level.levelLib.dotID}" : "";
        return $"{game.Scene?.GetType().Name ?? "no scene"}{level}, {game.TopWindow?.GetType().Name ?? "no window"}";
    }

    CampaignRecord Record(string? fault)
    {
        var levels = tallies
            .OrderBy(pair => pair.Key)
            .Select(pair =>
            {
                var stars = User.levelStatistics.GetStatistics(LevelId(pair.Key))?.bestStarCount ?? 0;
                return new CampaignLevel(pair.Key, pair.Value.tries, stars, pair.Value.coins, pair.Value.livesWaited);
            })
            .ToArray();
        return new(
            levels,
            earned,
            spent,
            TimeSpan.FromSeconds(secondsWaited).TotalHours,
            game.GameSeconds / 60,
            [.. ending],
            [.. closed.OrderBy(pair => pair.Key).Select(pair => $"{pair.Key} x{pair.Value}")],
            fault
        );
    }
}
