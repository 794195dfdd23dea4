namespace Zandrel.Tests;

public class BotTests
{
    const string Colors = "colors red orange yellow green blue purple white\nstars 100 200 300\n";

    /// <summary>Moves everywhere, and no line to begin with.</summary>
    const string Movable = Colors + "R R G R\nB Y B Y\nG B Y G\nY G R B";

    /// <summary>
    /// Every level that the build ships, main path, bonus and sponsored alike, as its catalog holds them: a row for each
    /// zone, and one for any level that no zone lists.
    /// </summary>
    public static TheoryData<int[]> ShippedZones() =>
        [
            .. LaunchBare(static game =>
            {
                game.LoadCatalogs();
                var zones = ZoneLibrary.instance.items.Select(zone => zone.levels.Order().ToArray()).ToList();
                var elsewhere = LevelLibrary.instance.items.Select(level => level.id).Except(zones.SelectMany(z => z));
                return zones.Append([.. elsewhere.Order()]).Where(levels => levels.Length > 0).ToList();
            }),
        ];

    /// <summary>
    /// Each level once, one launch to a zone, so that the zones share the cores. The game's errors fail the launch; the
    /// bot's record holds any hang and any fault of the resting board.
    /// </summary>
    [Theory]
    [MemberData(nameof(ShippedZones))]
    public void PlaysEveryShippedLevelToItsEndOnASoundBoard(int[] levels)
    {
        var records = Launch(game =>
        {
            game.SkipTitle();
            return levels.Select(level => Bot.Play(game, level, seed: 1)).ToList();
        });

        Assert.All(records, record => Assert.True(record.IsSound, record.ToString()));
        Assert.All(records, record => Assert.InRange(record.Stars, record.Won ? 1 : 0, record.Won ? 3 : 0));
    }

    /// <summary>Shells of one and two layers, a fettered shell, a block and a hole, with an undo to take back.</summary>
    const string Obstacles = """
        moves 25
        stars 1000 3000 6000
        colors red yellow green blue purple
        goal all-shells
        bar undo
        generators top

        .  .  .  .  .  .  .
        .  s  .  x  .  s  .
        .  S  s  .  s  S  .
        b  .  .  #  .  .  .
        .  .  .  .  .  .  .

        s = shell
        S = shell 2
        x = fetter, shell
        b = block 2
        """;

    /// <summary>Three columns that sink out at the bottom and come back at the top of three others.</summary>
    const string Portals = """
        moves 20
        stars 2000 6000 9000
        colors red yellow green blue purple
        goal gems 20 blue
        start clew color-bomb

        v  v  v  #  1  2  3
        .  .  .  #  .  .  .
        .  .  .  #  .  .  .
        a  b  c  #  .  .  .

        a = portal-in 1
        b = portal-in 2
        c = portal-in 3
        1 = portal-out 1
        2 = portal-out 2
        3 = portal-out 3
        """;

    [Theory]
    [InlineData(Obstacles)]
    [InlineData(Portals)]
    [InlineData("seconds 20\ngoal gems 40 red\ngenerators top\n" + Movable)]
    public void PlaysDrawnLevelsWithBoostsOnSoundBoards(string level)
    {
        var record = Launch(game => Bot.Play(game, game.ReadLevel(level), seed: 3, usesBoosts: true));

        Assert.True(record.IsSound, record.ToString());
    }

    [Fact]
    public void ThePlaytestWritesItsFiguresPerLevel()
    {
        var folder = Directory.CreateTempSubdirectory("zandrel-");
        var (path, page) = (Path.Combine(folder.FullName, "playtest.json"), Path.Combine(folder.FullName, "table.md"));
        try
        {
            var exitCode = PlaytestCommand.Run(
                new(["--levels", "1-2", "--seeds", "2", "--first-seed", "3", "--json", path, "--markdown", page])
            );

            var figures = System.Text.Json.Nodes.JsonNode.Parse(File.ReadAllText(path))!;
            Assert.Equal(
                (0, 4, 0, 0),
                (exitCode, (int)figures["games"]!, (int)figures["hangs"]!, (int)figures["errors"]!)
            );
            var levels = figures["levels"]!.AsArray();
            Assert.Equal([1, 2], levels.Select(level => (int)level!["id"]!));
            Assert.All(levels, level => Assert.Equal(2, (int)level!["games"]!));
            Assert.All(
                levels,
                level => Assert.Equal((int)level!["wins"]!, level["stars"]!.AsArray().Sum(n => (int)n!))
            );

            var lines = File.ReadAllLines(page);
            Assert.Contains($"./tool playtest --levels 1-2 --seeds 2 --first-seed 3 --markdown {page}", lines);
            var rows = lines.Where(line => line.StartsWith("| ", StringComparison.Ordinal)).Skip(1).ToList();
            Assert.Equal(
                levels.Select(level => $"| {level!["id"]} | 2 | {level["wins"]} |"),
                rows.Select(row => string.Join(" |", row.Split(" |").Take(3)) + " |")
            );
        }
        finally
        {
            folder.Delete(recursive: true);
        }
    }

    [Fact]
    public void AGameReplaysJustAsItWent()
    {
        var first = PlaytestCommand.PlayOne(level: 1, seed: 5, usesBoosts: false);

        Assert.True(first.IsSound, first.ToString());
        Assert.Equal(first, PlaytestCommand.PlayOne(level: 1, seed: 5, usesBoosts: false));
        Assert.Equal(
            "./tool playtest --levels 1-1 --seeds 1 --first-seed 5 --boosts",
            PlaytestCommand.ReplayCommand(first, usesBoosts: true)
        );
    }

    [Fact]
    public void OnTheClockTheBotTakesTwoSecondsAMove()
    {
        var record = Launch(static game =>
            Bot.Play(game, game.ReadLevel("seconds 12\ngenerators top\n" + Movable), seed: 1)
        );

        Assert.True(record.IsSound, record.ToString());
        Assert.InRange(record.Moves, 2, 6);
    }

    [Fact]
    public void WithBoostsTheBotTakesBackAWastedMoveAndContinuesAfterALoss()
    {
        const string level = "moves 3\nbar undo\ngoal gems 90 red\ngenerators top\n" + Movable;

        var record = Launch(static game => Bot.Play(game, game.ReadLevel(level), seed: 1, usesBoosts: true));

        Assert.True(record.IsSound, record.ToString());
        Assert.Equal((false, 1, 1), (record.Won, record.Undos, record.Continues));
        Assert.True(record.Moves > 4, record.ToString());
    }

    /// <summary>
    /// A level played for its score wastes every move, and its first move finds a smart-boost offer, whose popup switches
    /// the bar off while it is up: the bot buys the undo that the popup sells, or closes a popup that sells another boost
    /// and then takes the move back from the bar.
    /// </summary>
    [Theory]
    [InlineData(BoostLibrary.ID_CANCEL_TURN, "offer-undo")]
    [InlineData(BoostLibrary.ID_WHIP, "offer-closed undo")]
    public void WithBoostsTheBotAnswersASmartBoostPopupBeforeItUsesTheBar(int offered, string answer)
    {
        const string level = "dot 20\nmoves 4\nbar undo\ngenerators top\n" + Movable;

        var record = Launch(game =>
        {
            game.SkipTitle();
            OfferOnTheFirstMove(offered);
            return Bot.Play(game, game.ReadLevel(level), seed: 1, usesBoosts: true);
        });

        Assert.True(record.IsSound, record.ToString());
        Assert.Equal(1, record.Undos);
        Assert.Contains($" {answer} ", record.Trail);
    }

    /// <summary>Leaves the game one smart-boost rule, which any board with generators meets from its first move.</summary>
    static void OfferOnTheFirstMove(int boostId)
    {
        const int generator = 6;
        var rules = SmartBoostLibrary.instance.items;
        rules.Clear();
        rules.Add(
            new()
            {
                id = 70,
                element_id = generator,
                boost_id = boostId,
                progression_to_finish = 100,
                weight = 1,
            }
        );
    }

    /// <summary>Three whirls are enough for the vane, which goes once and leaves the board without whirls for good.</summary>
    [Fact]
    public void WithBoostsTheBotSendsTheVaneOverWhirls()
    {
        const string level =
            "moves 4\nbar fluger\nwhirls chance 100%\ngoal gems 90 red\ngenerators top\n"
            + Colors
            + "Rw R G R\nB Yw B Y\nG B Yw G\nY G R B\nw = whirl";

        var (record, whirls) = Launch(static game =>
            (Bot.Play(game, game.ReadLevel(level), seed: 1, usesBoosts: true), game.WhirlCount)
        );

        Assert.True(record.IsSound, record.ToString());
        Assert.Single(record.Trail.Split(' '), static step => step == "vane");
        Assert.Equal(0, whirls);
    }

    /// <summary>
    /// The one move spends the moves and runs the white bomb out, which no swap can match: more moves are offered, and
    /// then the reload.
    /// </summary>
    [Fact]
    public void WithBoostsTheBotBuysBothCuresOfALossOfTwoCauses()
    {
        const string level =
            "moves 1\ntimer-bombs turns 1\ngoal gems 90 red\ngenerators top\nt = timer-bomb\n"
            + Colors
            + "R R G R\nB Y B Y\nG B Y G\nY G R Wt";

        var record = Launch(static game => Bot.Play(game, game.ReadLevel(level), seed: 1, usesBoosts: true));

        Assert.True(record.IsSound, record.ToString());
        Assert.Contains(" continue reload ", record.Trail);
        Assert.Equal(1, record.Continues);
    }

    /// <summary>
    /// The report names the locks that have a name, and counts those that falls, matches and blasts take without one;
    /// a chain under way tells how far it went.
    /// </summary>
    [Theory]
    [InlineData("stuck_fall", 0, "No rest within 60 s; the board holds \"stuck fall\"")]
    [InlineData(
        "- stuck_fall -",
        0,
        "No rest within 60 s; the board holds \"stuck fall\", 2 unnamed locks of falls, matches or blasts"
    )]
    [InlineData(
        "-",
        85,
        "No rest within 60 s, 85 matches into its chain; the board holds 1 unnamed lock of falls, matches or blasts"
    )]
    public void ABoardThatNeverRestsHangsWithTheLabelsOfItsLocks(string locks, int matches, string hang)
    {
        var record = Launch(game =>
        {
            game.StartLevel(Movable);
            foreach (var label in locks.Split(' '))
            {
                if (label == "-")
                    game.Board.AddInteractionLock();
                else
                    game.Board.AddInteractionLock(label.Replace('_', ' '));
            }
            game.Board.matchChainCounter = matches;
            return Bot.PlayOn(game, seed: 1);
        });

        Assert.Equal(hang, record.Hang);
    }

    /// <summary>
    /// The cells left empty at the start fill from above, and here the three reds land side by side: the drop alone
    /// collects what the goal asks, and play ends before the player could move. The bot tells so.
    /// </summary>
    [Fact]
    public void ALevelThatItsStartingDropWinsIsAFault()
    {
        const string level =
            "moves 5\ngoal gems 3 red\ngenerators top\ne = empty-start\n" + Colors + "B R B\nR e R\ne e e";

        var record = Launch(static game => Bot.Play(game, game.ReadLevel(level), seed: 1));

        Assert.Equal(
            "Play ended before the first move, won by the drop that fills the board at the start",
            record.Fault
        );
    }

    /// <summary>
    /// Too few gems of a colour for any line, from the start or once the one match has emptied its cells with nothing to
    /// refill them: play ends, and the bot tells why rather than waiting for a rest that never comes.
    /// </summary>
    [Theory]
    [InlineData("R G B\nY P O\nW R G")]
    [InlineData("R R G R\nB Y P O")]
    public void ABoardThatNoShuffleCanGiveAMoveIsAFault(string board)
    {
        var record = Launch(game => Bot.Play(game, game.ReadLevel(Colors + board), seed: 1));

        Assert.Equal("No shuffle could give the board a move, and play ended", record.Fault);
    }

    /// <summary>
    /// A chain that scores every few seconds may outlast the minute, and the wait ends when it rests (then the one move
    /// ends the level); one that scores for ever hangs at the bound, and one that stops scoring hangs a minute after its
    /// last score.
    /// </summary>
    [Theory]
    [InlineData(90, 90, null)]
    [InlineData(1000, 1000, "No rest within 300 s, though it scored all along; the board holds \"long chain\"")]
    [InlineData(1000, 30, "No rest within 90 s, and no score in the last 60 s; the board holds \"long chain\"")]
    public void ABoardHangsOnlyWhenItsChainStopsScoringOrNeverEnds(int busySeconds, int scoringSeconds, string? hang)
    {
        const float ScoreEverySeconds = 5;
        var record = Launch(game =>
        {
            game.StartLevel("moves 1\ngenerators top\n" + Movable);
            var board = game.Board;
            board.AddInteractionLock("long chain");
            board.Invoke(busySeconds, () => board.RemoveInteractionLock("long chain"));
            for (var at = ScoreEverySeconds; at <= scoringSeconds; at += ScoreEverySeconds)
                board.Invoke(at, () => game.Level.score++);
            return Bot.PlayOn(game, seed: 1);
        });

        Assert.True(hang == record.Hang, record.ToString());
    }

    [Theory]
    [InlineData("view moved", "The view of simple ruby (1, 2) rests at <140, -60, 0>, off its cell")]
    [InlineData("view dropped", "The gem simple ruby (1, 2) shows no view")]
    [InlineData("view dropped", "A view of simple ruby (1, 2) shows that the board does not keep")]
    [InlineData("cell emptied", "The gem simple ruby (1, 2) is not held by its cell, which holds nothing")]
    [InlineData("gem forgotten", "The cell (1, 2) holds simple ruby (1, 2), which is not in the gem list")]
    [InlineData("cell locked", "The cell (1, 2) is locked at rest, 1 times")]
    [InlineData("lock left", "The resting board holds the locks \"left over\"")]
    [InlineData("paused", "The resting board is paused")]
    public void TheRestChecksFindWhatIsWrongWithTheBoard(string harm, string fault)
    {
        var (before, after) = Launch(game =>
        {
            game.StartLevel(Colors + "R R G R\nB Y R Y\nG B Y G");
            var (level, cell) = (game.Level, game.CellAt((1, 2)));
            var gem = cell.gem!;
            var before = RestChecks.Faults(game, Sight.Of(level));

            switch (harm)
            {
                case "view moved":
                    game.KeptViewOf(gem)!.Node.Y += 10;
                    break;
                case "view dropped":
                    GemsLayer.gemViews.Remove(gem);
                    break;
                case "cell emptied":
                    cell.gem = null;
                    break;
                case "gem forgotten":
                    level.gems.list.Remove(gem);
                    break;
                case "cell locked":
                    cell.lockCount++;
                    break;
                case "lock left":
                    game.Board.AddInteractionLock("left over");
                    break;
                case "paused":
                    game.Board.isPaused = true;
                    break;
            }
            return (before, RestChecks.Faults(game, Sight.Of(level)));
        });

        Assert.Empty(before);
        Assert.Contains(fault, after);
    }

    [Theory]
    [InlineData("R R G R R\nY B R Y B\nG Y B G Y\nB G Y B G", "(0, 2)-(1, 2)")]
    [InlineData("R- G| Y B\nY B R Y\nG Y B G\nB B Y B", "(0, 0)-(0, 1)")]
    [InlineData("goal gems 10 blue\nR R Y P B B\nG P R B P Y\nY G B G Y P", "(0, 3)-(1, 3)")]
    public void TheBotPrefersSpecialGemsCombosAndGoals(string board, string best)
    {
        var moves = Launch(game =>
        {
            game.StartLevel(Colors + board);
            return Sight.Of(game.Level).Moves(new(1)).Select(move => move.ToString()).ToList();
        });

        Assert.True(moves.Count > 1, "The board leaves no choice");
        Assert.Equal(best, moves[0]);
    }
}
