namespace Zandrel.Playtest;

/// <summary>
/// Plays a level as a fair player would: it looks at the resting board, never at the random source, and moves by drag or
/// by two taps. Each time the board rests it checks it. A busy board hangs when it goes a minute of game time without
/// scoring, or stays busy five minutes however much it scores.
/// </summary>
public sealed class Bot
{
    /// <summary>How long a busy board may go without scoring before it counts as hung.</summary>
    public const float RestLimitSeconds = 60;

    /// <summary>
    /// However much it scores, a board busy for this long after a move hangs. A long chain takes minutes at most; one
    /// that scores beyond this runs round for ever.
    /// </summary>
    public const float LongestBusySeconds = 300;

    /// <summary>A board too bare for any line, which a level must not come to.</summary>
    const string OutOfShuffles = "No shuffle could give the board a move, and play ended";

    /// <summary>A player takes in the board before touching it.</summary>
    const float GlanceSeconds = 0.1f;

    /// <summary>What a human takes for a move, which matters where the clock runs.</summary>
    const float HumanMoveSeconds = 2;

    /// <summary>The result windows come up at the end of a frame, and the profile is saved after them.</summary>
    const float ResultSeconds = 1;

    /// <summary>A share of the moves is made by two taps rather than a drag.</summary>
    const double TapShare = 0.25;

    /// <summary>More moves than any level allows, with its continues: play that goes on beyond them never ends.</summary>
    const int MostMoves = 500;

    /// <summary>So many whirls at once hold enough gems for the bot to blow them away.</summary>
    const int VaneWhirls = 3;

    readonly GameDriver game;
    readonly Random choice;
    readonly bool usesBoosts;
    readonly List<string> trail = [];
    int moves;
    int continues;
    int undos;

    /// <summary>The vane goes once, when the whirls have become a nuisance.</summary>
    int vanes;

    Bot(GameDriver game, int seed, bool usesBoosts) =>
        (this.game, choice, this.usesBoosts) = (game, new(seed), usesBoosts);

    /// <summary>
    /// Plays one game of a level of the catalog in the launch, and tells how it went. The game's own chance comes from
    /// the launch's seed; the bot's from <paramref name="seed"/>.
    /// </summary>
    /// <param name="usesBoosts">
    /// Takes the boosts that the level offers at its start, once takes back a move that served no goal when the boost
    /// bar offers that, once sends the vane over whirls when the bar offers it, and once takes the continue after a loss.
    /// A smart-boost popup that stands in the way of the bar is answered first.
    /// </param>
    public static GameRecord Play(GameDriver game, int levelId, int seed, bool usesBoosts = false)
    {
        game.SkipTitle();
        return Play(game, LevelLibrary.instance[levelId], seed, usesBoosts);
    }

    /// <inheritdoc cref="Play(GameDriver, int, int, bool)"/>
    public static GameRecord Play(GameDriver game, LevelLibItem level, int seed, bool usesBoosts = false)
    {
        var start = game.GameSeconds;
        game.EnterLevel(level, usesBoosts ? [.. level.boostBeforeStarts] : null);
        if (!game.WaitForLevelOrItsEnd())
        {
            var outcome = game.IsWon ? "won" : "lost";
            var fault = game.IsOutOfShuffles
                ? OutOfShuffles
                : $"Play ended before the first move, {outcome} by the drop that fills the board at the start";
            return new(level.id, seed, Fault: fault);
        }
        var record = PlayOn(game, seed, usesBoosts);
        return record with { GameSeconds = game.GameSeconds - start };
    }

    /// <summary>Plays the level that is showing to its end, from wherever it stands.</summary>
    public static GameRecord PlayOn(GameDriver game, int seed, bool usesBoosts = false)
    {
        var start = game.GameSeconds;
        var bot = new Bot(game, seed, usesBoosts);
        var record = bot.PlayOut(new(game.Level.levelLib.id, seed));
        var (level, won) = (game.Level, game.IsWon);
        return record with
        {
            Moves = bot.moves,
            Continues = bot.continues,
            Undos = bot.undos,
            Trail = string.Join(' ', bot.trail),
            Won = won,
            Stars = won ? level.levelLib.gradingPoints.Count(points => level.score >= points) : 0,
            Score = level.score,
            GameSeconds = game.GameSeconds - start,
        };
    }

    GameRecord PlayOut(GameRecord record)
    {
        HashSet<Move> returned = [];
        while (true)
        {
            if (AwaitRest(after: null) is { } hang)
                return record with { Hang = hang };
            if (game.IsOutOfShuffles)
                return record with { Fault = OutOfShuffles };
            game.RunFor(GlanceSeconds);
            if (!game.IsBoardAtRest)
                continue;

            var sight = Sight.Of(game.Level);
            if (RestChecks.Faults(game, sight) is [var first, .. var others])
                return record with { Fault = others.Count == 0 ? first : $"{first} (and {others.Count} more)" };
            if (game.IsPlayDone)
            {
                game.RunFor(ResultSeconds);
                if (!usesBoosts || continues > 0 || game.ContinueOffer is not { } offer)
                    return record;
                trail.AddRange(game.TakeContinue(offer));
                continues++;
                continue;
            }

            if (!game.Level.IsMovesLevel)
            {
                game.RunFor(HumanMoveSeconds - GlanceSeconds);
                if (!game.IsBoardAtRest || game.IsPlayDone)
                    continue;
                sight = Sight.Of(game.Level);
            }

            if (
                sight.Moves(choice).Where(move => !returned.Contains(move)).Cast<Move?>().FirstOrDefault()
                is not { } chosen
            )
            {
                var swaps = string.Join(", ", returned);
                return record with { Fault = $"Every swap that should match came back: {swaps}" };
            }

            var (turns, goalsLeft) = (game.Level.turnsCount, GoalsLeft());
            Make(chosen);
            if (AwaitRest(after: chosen) is { } stuck)
                return record with { Hang = stuck };
            if (game.Level.turnsCount == turns && !game.IsPlayDone)
            {
                returned.Add(chosen);
                continue;
            }

            if (++moves == MostMoves)
                return record with { Fault = $"Play goes on after {MostMoves} moves" };
            returned.Clear();
            if (usesBoosts && !game.IsPlayDone)
                UseBar(goalsLeft);
        }
    }

    /// <summary>Takes back a move that served no goal, or sends the vane over the whirls, each once a game.</summary>
    void UseBar(int goalsLeftBefore)
    {
        if (undos == 0 && game.OffersUndo && GoalsLeft() == goalsLeftBefore)
        {
            if (UseBarBoost(BoostLibrary.ID_CANCEL_TURN, "undo", game.TakeBackMove))
                undos++;
        }
        else if (vanes == 0 && game.OffersVane && game.WhirlCount >= VaneWhirls)
        {
            if (UseBarBoost(BoostLibrary.ID_FLUGER, "vane", game.BlowWhirlsAway))
                vanes++;
        }
    }

    /// <summary>
    /// Uses a boost of the bar as a player does: a smart-boost popup switches the bar off, so it is answered first,
    /// bought when it sells the very boost wanted and closed otherwise. A button still switched off is left alone.
    /// </summary>
    /// <returns>Whether the boost was used, from the bar or from the popup.</returns>
    bool UseBarBoost(int boostId, string word, Action use)
    {
        if (game.SmartBoostPopup is { currentSmartBoostItem: { } offered } popup)
        {
            var take = offered.boost_id == boostId;
            game.AnswerSmartBoost(popup, take);
            trail.Add(take ? $"offer-{word}" : "offer-closed");
            if (take)
                return true;
        }
        if (!game.IsBarBoostOn(boostId))
            return false;
        use();
        trail.Add(word);
        return true;
    }

    /// <summary>What the goals still ask for, all told: a move that leaves it as it was has been wasted.</summary>
    int GoalsLeft() => game.Level.GetTotalColorCountToCollect() + game.Level.GetShellRemainingCount();

    /// <summary>
    /// Runs frames until the board rests, as long as its chain goes on scoring, and tells what it waits for when it does
    /// not rest.
    /// </summary>
    string? AwaitRest(Move? after)
    {
        var (start, scored) = (game.GameSeconds, false);
        while (true)
        {
            var (score, left) = (game.Level.score, LongestBusySeconds - (game.GameSeconds - start));
            var limit = Math.Min(left, RestLimitSeconds);
            if (!game.TryRunUntil(() => IsStill() || game.Level.score != score, (float)limit))
                return Hang(after, game.GameSeconds - start, scored, stalled: left > RestLimitSeconds);
            if (IsStill())
                return null;
            scored = true;
        }
    }

    /// <summary>At rest, or ended by a board that no shuffle helps, which then holds the shuffle's lock for good.</summary>
    bool IsStill() => game.IsBoardAtRest || game.IsOutOfShuffles;

    string Hang(Move? after, double busySeconds, bool scored, bool stalled)
    {
        var since = (after is null ? "" : $" of the move {after}") + ChainSoFar();
        var locks = RestChecks.Labels(game.HeldLocks);
        if (!stalled)
            return $"No rest within {LongestBusySeconds} s{since}, though it scored all along; the board holds {locks}";
        return scored
            ? $"No rest within {busySeconds:0} s{since}, and no score in the last {RestLimitSeconds} s; the board holds {locks}"
            : $"No rest within {RestLimitSeconds} s{since}; the board holds {locks}";
    }

    /// <summary>How far the chain went, which tells a cascade that has not ended from a board that stopped moving.</summary>
    string ChainSoFar() =>
        PlayPanel.instance?.matchChainCounter is { } matches and > 0 ? $", {matches} matches into its chain" : "";

    void Make(Move move)
    {
        var (from, to) = choice.Next(2) == 0 ? (move.From, move.To) : (move.To, move.From);
        var taps = choice.NextDouble() < TapShare;
        trail.Add($"{(taps ? "tap" : "drag")}{from}{to}".Replace(" ", ""));
        if (taps)
            game.TapGems(from, to);
        else
            game.DragGem(from, to);
    }
}
