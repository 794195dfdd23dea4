using Zandrel.Sandbox;

namespace Zandrel.Playtest;

// What the monkey does, drawn by weight, and the game time it lets pass after each deed.
public sealed partial class Monkey
{
    enum Deed
    {
        Tap,
        TapAnywhere,
        Drag,
        Escape,
        Wait,
        Turn,
        Minimise,
        Outage,
        Restart,
    }

    /// <summary>
    /// Mostly taps on what can be tapped and drags, as a player's hands go; a restart about once in a hundred deeds,
    /// which is every minute or two of game time.
    /// </summary>
    static readonly (Deed Deed, int Weight)[] Weights =
    [
        (Deed.Tap, 40),
        (Deed.TapAnywhere, 8),
        (Deed.Drag, 22),
        (Deed.Escape, 8),
        (Deed.Wait, 12),
        (Deed.Turn, 3),
        (Deed.Minimise, 3),
        (Deed.Outage, 2),
        (Deed.Restart, 1),
    ];

    /// <summary>
    /// On a board the hands mostly swap, so that a level comes to its end now and then, and its result windows, the
    /// continue offer and the next level are seen too.
    /// </summary>
    const int BoardDragWeight = 120;

    /// <summary>A drag on the board follows a swap that matches this often; the rest are any two neighbouring cells.</summary>
    const double MatchingDragShare = 0.8;

    const float MostPauseSeconds = 1.5f;
    const float MostWaitSeconds = 8;
    const int MostFramesMinimised = 30;

    /// <summary>Most times the game is put away for a moment; now and then for hours, so lives and gifts come back.</summary>
    static readonly TimeSpan MostShortAbsence = TimeSpan.FromMinutes(5);

    static readonly TimeSpan MostLongAbsence = TimeSpan.FromHours(3);
    const double LongAbsenceShare = 0.3;

    const float LeastOutageSeconds = 10;
    const float MostOutageSeconds = 90;

    /// <summary>A restart is an orderly quit this often, and otherwise a kill of the process.</summary>
    const double QuitShare = 0.7;

    /// <summary>Does one deed and lets some game time pass; tells whether the game was ended, to be started again.</summary>
    bool Act()
    {
        // The game may have put itself away, as the quit confirm on the map does: the player brings it back.
        if (game.Window.IsMinimised)
        {
            Note("restore");
            game.Restore();
        }
        switch (Draw())
        {
            case Deed.Tap:
                Tap();
                break;
            case Deed.TapAnywhere:
                TapAt(new(chance.NextSingle() * Screen.Width, chance.NextSingle() * Screen.Height), "anywhere");
                break;
            case Deed.Drag:
                Drag();
                break;
            case Deed.Escape:
                Note("Escape");
                game.Tap(Key.Escape);
                break;
            case Deed.Wait:
                var seconds = chance.NextSingle() * MostWaitSeconds;
                Note($"wait {seconds:F1} s");
                game.RunFor(seconds);
                break;
            case Deed.Turn:
                Note("turn");
                game.TurnWindow();
                break;
            case Deed.Minimise:
                PutAway();
                break;
            case Deed.Outage:
                CutNetwork();
                break;
            case Deed.Restart:
                Restart();
                return true;
        }
        game.RunFor(chance.NextSingle() * MostPauseSeconds);
        return false;
    }

    Deed Draw()
    {
        var onBoard = game.Scene is LevelScene && PlayPanel.instance is not null && game.TopWindow is null;
        int WeightOf((Deed Deed, int Weight) each) => onBoard && each.Deed == Deed.Drag ? BoardDragWeight : each.Weight;
        var draw = chance.Next(Weights.Sum(WeightOf));
        foreach (var each in Weights)
        {
            if (draw < WeightOf(each))
                return each.Deed;
            draw -= WeightOf(each);
        }
        throw new InvalidOperationException("The weights do not add up");
    }

    /// <summary>Taps one of the things that a tap would reach now: buttons, colliders on the map and the board, sheets, ads.</summary>
    void Tap()
    {
        var targets = Stage
            .FindAll<Collider>()
            .Select(collider => collider.Node)
            .Distinct()
            .Where(game.CanClick)
            .ToList();
        if (targets.Count == 0)
        {
            TapAt(new(chance.NextSingle() * Screen.Width, chance.NextSingle() * Screen.Height), "anywhere");
            return;
        }
        var target = targets[chance.Next(targets.Count)];
        TapAt(game.PixelOf(target), $"\"{target.Name}\"");
    }

    void TapAt(Vector2 pixel, string what)
    {
        Note($"tap {what} at ({pixel.X:F0}, {pixel.Y:F0})");
        game.Click(pixel);
    }

    /// <summary>On a board, a swap; on the map, a stroke up or down; anywhere else, from one point to another.</summary>
    void Drag()
    {
        if (game.Scene is LevelScene && PlayPanel.instance is not null && game.IsBoardSlidIn)
            DragOnBoard();
        else if (game.Scene is MapScene)
        {
            var middle = new Vector2(Screen.Width / 2f, Screen.Height / 2f);
            var stroke = new Vector2(0, (chance.NextSingle() - 0.5f) * Screen.Height);
            Note($"drag the map by {stroke.Y:F0}");
            game.Drag(middle, middle + stroke, frames: 2 + chance.Next(12));
        }
        else
        {
            var from = new Vector2(chance.NextSingle() * Screen.Width, chance.NextSingle() * Screen.Height);
            var to = new Vector2(chance.NextSingle() * Screen.Width, chance.NextSingle() * Screen.Height);
            Note($"drag from ({from.X:F0}, {from.Y:F0}) to ({to.X:F0}, {to.Y:F0})");
            game.Drag(from, to);
        }
    }

    void DragOnBoard()
    {
        var sight = Sight.Of(game.Level);
        var matching = game.IsBoardAtRest && chance.NextDouble() < MatchingDragShare ? sight.Moves(chance) : [];
        var (from, to) = matching.Count > 0 ? (matching[0].From, matching[0].To) : NeighbouringCells(sight);
        Note($"swap {from}-{to}");
        game.DragGem(from, to);
    }

    ((int, int) From, (int, int) To) NeighbouringCells(Sight sight)
    {
        var from = (chance.Next(sight.Rows), chance.Next(sight.Cols));
        (int, int)[] sides = [(0, 1), (1, 0), (0, -1), (-1, 0)];
        var side = sides[chance.Next(sides.Length)];
        return (from, (from.Item1 + side.Item1, from.Item2 + side.Item2));
    }

    /// <summary>Minimises the game, lets the wall clock run a while, and brings it back.</summary>
    void PutAway()
    {
        var most = chance.NextDouble() < LongAbsenceShare ? MostLongAbsence : MostShortAbsence;
        var away = most * chance.NextDouble();
        Note($"minimise for {away:hh\\:mm\\:ss}");
        game.Minimise();
        game.Step(1 + chance.Next(MostFramesMinimised));
        game.JumpClock(away);
        game.Restore();
    }

    /// <summary>The network goes: unreachable, hanging, or a server that fails; it comes back some seconds later.</summary>
    void CutNetwork()
    {
        if (outageEndsAt is not null)
        {
            EndOutage();
            return;
        }
        var seconds = LeastOutageSeconds + chance.NextSingle() * (MostOutageSeconds - LeastOutageSeconds);
        outageEndsAt = Seconds + seconds;
        var kind = chance.Next(3);
        Note($"{(kind == 0 ? "hanging hosts" : kind == 1 ? "a failing server" : "offline")} for {seconds:F0} s");
        game.Switch(switches =>
            kind switch
            {
                0 => switches with { HangingHosts = true },
                1 => switches with { FailingServer = true },
                _ => switches with { Offline = true },
            }
        );
    }

    void EndOutageIfDue()
    {
        if (outageEndsAt <= Seconds)
            EndOutage();
    }

    void EndOutage()
    {
        Note("the network comes back");
        (outageEndsAt, outageEndedAt) = (null, Seconds);
        game.Switch(static switches => switches with { Offline = false, HangingHosts = false, FailingServer = false });
    }

    void Restart()
    {
        if (chance.NextDouble() < QuitShare)
        {
            Note("quit, to start again");
            game.Quit();
        }
        else
        {
            Note("kill, to start again");
            game.Kill();
        }
    }
}
