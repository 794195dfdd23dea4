using Zandrel.Sandbox;

namespace Zandrel.Playtest;

/// <summary>
/// Whether the game lets go of what it has left behind: a player well into the game goes from the map into a level and
/// back, round after round, and the live heap after many rounds is weighed against that after the first few.
/// </summary>
static class HeapMeasurements
{
    /// <summary>
    /// One level of each zone or two, each with mechanics of its own, in the order of the maps. Some are played out to
    /// their result, win or loss; the others are left by the settings after a few swaps.
    /// </summary>
    static readonly (int Dot, bool PlaysOut)[] Levels =
    [
        (12, true), // birds
        (21, false), // a tornado and whirls
        (29, true), // quicksand
        (33, false), // the hungry cat
        (39, true), // chameleons and a mouse
        (55, false), // blocks, garbage and snitches
        (67, true), // dirt and timer bombs
        (86, false), // ivy and runes
        (98, true), // bubbles and snitches
        (116, false), // bubbles against the clock
    ];

    /// <summary>By then every level of the set has been met once, and whatever is loaded once has been.</summary>
    const int EarlyRounds = 10;

    const int AllRounds = 100;
    const int SwapsBeforeLeaving = 3;
    const int PlayerLevel = 120;
    const double BytesPerMegabyte = 1 << 20;

    /// <summary>Longer than any window takes to lay itself out and drop in.</summary>
    const float SettleSeconds = 0.6f;

    [Measurement]
    static void HeapGrowth(Bench bench) =>
        bench.Launch(game =>
        {
            SetUpPlayer(game);
            game.ReachMap();
            AtRestOnMap(game);
            var chooser = new Random(1);
            long early = 0;
            for (var round = 0; round < AllRounds; round++)
            {
                var (dot, playsOut) = Levels[round % Levels.Length];
                PlayRound(game, dot, playsOut, chooser, seed: round);
                if (round + 1 == EarlyRounds)
                    early = LiveHeap(game);
            }
            var late = LiveHeap(game);
            bench.Report("liveHeapAfter10Mb", early / BytesPerMegabyte);
            bench.Report("liveHeapAfter100Mb", late / BytesPerMegabyte);
            bench.Report("heapGrowthPercent", (late - early) * 100.0 / early);
        });

    /// <summary>
    /// A player who has won every level before the last with two stars, which is enough for every zone's star gate, so
    /// that the map lets each level of the set be played again.
    /// </summary>
    static void SetUpPlayer(GameDriver game)
    {
        game.SetUpPlayer(PlayerLevel);
        var user = UserData.instance;
        for (var dot = 1; dot < PlayerLevel; dot++)
        {
            var won = LevelLibrary.instance.FindLevel(LevelLibItem.TYPE_USUAL, dot)!;
            user.levelStatistics.AddCompletionResult(won, won.gradingPoints[1]);
        }
        user.Save(saveToCloud: false);
    }

    /// <summary>The bytes that survive a full, compacting collection, with finalisers run and what they freed taken too.</summary>
    static long LiveHeap(GameDriver game)
    {
        game.ForgetRecords();
        System.Runtime.GCSettings.LargeObjectHeapCompactionMode = System
            .Runtime
            .GCLargeObjectHeapCompactionMode
            .CompactOnce;
        GC.Collect(GC.MaxGeneration, GCCollectionMode.Forced, blocking: true, compacting: true);
        GC.WaitForPendingFinalizers();
        GC.Collect(GC.MaxGeneration, GCCollectionMode.Forced, blocking: true, compacting: true);
        return GC.GetTotalMemory(forceFullCollection: true);
    }

    /// <summary>From the map at rest into a level by its button and the start window's Play, and back to the map at rest.</summary>
    static void PlayRound(GameDriver game, int dot, bool playsOut, Random chooser, int seed)
    {
        if (UserData.instance.life.count < 1)
            WaitOutLives(game);
        var level = LevelLibrary.instance.FindLevel(LevelLibItem.TYPE_USUAL, dot)!;
        ShowMapOf(game, game.Map, level);
        game.Click(game.BringIntoReach(game.ButtonOf(dot)));
        var start = game.WaitForWindow<StartLevelWindowController>();
        game.Click(start.buttonsController.playBtn);
        game.RunUntil(() => game.Scene is LevelScene && game.Level.levelLib == level, description: $"level {dot}");
        game.RunUntil(
            () => game.IsPlayDone || game.IsBoardSlidIn && game.Board.interactionAllowed,
            description: $"the board of level {dot}"
        );
        if (playsOut)
            PlayOut(game, seed);
        else
            SwapAndLeave(game, chooser);
        game.RunUntil(() => game.Scene is MapScene, description: $"the map after level {dot}");
        AtRestOnMap(game);
    }

    /// <summary>The bot plays the level to its result, and the player goes back to the map from there.</summary>
    static void PlayOut(GameDriver game, int seed)
    {
        if (!game.IsPlayDone && Bot.PlayOn(game, seed) is { IsSound: false } record)
            throw game.Failure($"Level {record.Level}: {record.Hang ?? record.Fault}");
        while (game.Scene is LevelScene)
        {
            if (SandboxAd.Top is not null)
            {
                game.WatchAd();
                continue;
            }
            switch (game.TopWindow)
            {
                case null or { IsClosing: true }:
                    game.Step();
                    break;
                case AdditionalMovesWindowController offer:
                    Press(game, offer.view.closeBtn);
                    break;
                case LevelFailWindowController fail:
                    Press(game, fail.closeBtn);
                    break;
                case LevelWinWindowController win:
                    Press(game, ((LevelWinButtonsController)win.mainPartButtonsController!).closeBtn);
                    break;
                case var other:
                    GoBack(game, other);
                    break;
            }
        }
    }

    /// <summary>A few swaps that the board takes, then out by the settings' exit, which costs a life.</summary>
    static void SwapAndLeave(GameDriver game, Random chooser)
    {
        for (var swaps = 0; swaps < SwapsBeforeLeaving && !game.IsPlayDone; swaps++)
        {
            var move = Sight.Of(game.Level).Moves(chooser)[0];
            game.DragGem(move.From, move.To);
            game.RunUntil(() => game.IsBoardAtRest, description: $"the board to rest after {move}");
        }
        if (game.IsPlayDone)
        {
            PlayOut(game, chooser.Next());
            return;
        }
        game.Click(game.WaitFor<LevelUI>().GetSettingsButton());
        var settings = game.WaitForWindow<SettingsWindowController>();
        game.Click(settings.exitBtn);
        game.Click(game.WaitForWindow<AlertWindowController>().okBtn);
    }

    /// <summary>Waits for the map to rest, and answers what it puts up on the way: the daily gift is taken, the rest closed.</summary>
    static MapScene AtRestOnMap(GameDriver game)
    {
        while (true)
        {
            var map = game.WaitForMapAtRest();
            game.RunFor(SettleSeconds);
            if (SandboxAd.Top is not null)
            {
                game.WatchAd();
                continue;
            }
            switch (game.TopWindow)
            {
                case null:
                    return map;
                case { IsClosing: true }:
                    game.Step();
                    break;
                case DailyBonusWindowController bonus:
                    Press(game, bonus.continueBtn);
                    break;
                case var other:
                    GoBack(game, other);
                    break;
            }
        }
    }

    /// <summary>Puts the game away until every life has come back, and brings it up again.</summary>
    static void WaitOutLives(GameDriver game)
    {
        var life = UserData.instance.life;
        var missing = life.maxCount - life.count;
        game.Minimise();
        game.JumpClock(
            TimeSpan.FromSeconds(life.GetTimeToNextAutoIncrement() + (missing - 1) * life.autoIncrementPeriod + 1)
        );
        game.Restore();
        game.Step();
        if (!life.isFull)
            throw game.Failure($"The lives are {life.count} of {life.maxCount} after waiting them out");
        AtRestOnMap(game);
    }

    /// <summary>
    /// Switches maps towards the level's until its button is on the map. Each switch goes one map nearer, so more
    /// switches than there are maps fail the measurement, naming the maps they went through.
    /// </summary>
    static void ShowMapOf(GameDriver game, MapScene map, LevelLibItem level)
    {
        var mostSwitches = MapLibrary.instance.GetMaxOrderId();
        var orders = new List<int> { map.toMapOrder };
        while (!map.simplePillows.Exists(pillow => pillow.level == level))
        {
            if (orders.Count > mostSwitches)
            {
                var wanted = MapLibrary.instance.GetItem(level.globalMapID)?.order;
                throw game.Failure(
                    $"Level {level.dotID} lies on map {wanted}, but {mostSwitches} switches towards it went through"
                        + $" maps {string.Join(", ", orders)}"
                );
            }
            game.TakeMapTowards(level);
            map = AtRestOnMap(game);
            orders.Add(map.toMapOrder);
        }
    }

    static void Press(GameDriver game, Component button)
    {
        var window = game.TopWindow;
        game.RunFor(SettleSeconds);
        // An ad that came up meanwhile goes first.
        if (SandboxAd.Top is not null)
            return;
        game.Click(button);
        game.RunUntil(
            () => game.TopWindow != window || window!.IsClosing,
            SettleSeconds * 20,
            $"\"{button.Node.Name}\""
        );
    }

    /// <summary>Any other window: the player goes back, as Escape or the back key does.</summary>
    static void GoBack(GameDriver game, WindowController window)
    {
        game.RunFor(SettleSeconds);
        game.Tap(Key.Escape);
        game.RunUntil(() => game.TopWindow != window || window.IsClosing, SettleSeconds * 20, $"Escape on {window}");
    }
}
