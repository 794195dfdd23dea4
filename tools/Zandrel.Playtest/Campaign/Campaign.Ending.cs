using Zandrel.Sandbox;

namespace Zandrel.Playtest;

// What the map does once the last level there is has been won.
public sealed partial class Campaign
{
    const string InDesignText = "level_desing";

    /// <summary>
    /// The win of the last level leads to no next level: the player is back on its map, where it stays the current
    /// level, with its stars on its button, and a tap on it offers it again. A level that the catalog holds but keeps
    /// back is told of on the map, and its button answers that it is still being made; without one, nothing beyond the
    /// last button is shown or told of. No kitten's chase leads past it.
    /// </summary>
    void CheckTheEnd()
    {
        var map = game.WaitForMapAtRest();
        var (lastId, statistics) = (LevelId(lastLevel), User.levelStatistics);
        var dots = map.simplePillows.Select(static pillow => pillow.level.dotID).ToList();
        var inDesign = LocaleManager.instance.GetItem(InDesignText);

        Check(
            startsAfterTheLast.Count == 0,
            $"the win of level {lastLevel} offers no next level and leads back to the map"
        );
        var button = game.ButtonOf(lastLevel);
        Check(
            button.BestStarLevel == statistics.GetStatistics(lastId)!.bestStarCount,
            $"its button shows its best stars, {button.BestStarLevel}"
        );

        var heldBack = LevelLibrary.instance.FindLevel(LevelLibItem.TYPE_USUAL, lastLevel + 1);
        var current = heldBack ?? LevelLibrary.instance[lastId];
        Check(
            statistics.currentLevel == current.id && statistics.lastPassedLevel == lastId,
            $"level {lastLevel} is the last passed, and level {current.dotID} the current one"
        );
        if (heldBack is not null)
            CheckHeldBack(heldBack, inDesign);
        else
        {
            Check(dots.Max() == lastLevel, $"no button lies beyond level {lastLevel}");
            Check(
                infoAfterTheLast.TrueForAll(info => info.text != inDesign),
                "no level is told of as still being made"
            );
        }

        Check(
            !map.isRunStarted || User.catchMe.TargetLevel <= lastLevel,
            $"no kitten runs off toward a level beyond level {lastLevel}"
        );
        Check(TapOpensItsStart(button), $"a tap on level {lastLevel} offers it again");
        if (ending.Exists(static line => line.StartsWith(No, StringComparison.Ordinal)))
            throw game.Failure("The end of the map is not as it should be:\n" + string.Join('\n', ending));
    }

    /// <summary>A level after the last that the tuning keeps back: the map tells of it, and so does its button.</summary>
    void CheckHeldBack(LevelLibItem heldBack, string inDesign)
    {
        Check(
            infoAfterTheLast.Exists(info => info.text == inDesign),
            $"the map tells that level {heldBack.dotID} is still being made"
        );
        var told = infoAfterTheLast.Count;
        TapAndAnswer(game.ButtonOf(heldBack.dotID));
        Check(
            infoAfterTheLast.Skip(told).Any(info => info.text == inDesign),
            $"a tap on level {heldBack.dotID} answers that it is still being made"
        );
    }

    /// <summary>The start windows that came up once the last level was won: they are closed, not played.</summary>
    readonly List<int> startsAfterTheLast = [];

    bool TapOpensItsStart(Pillow button)
    {
        var offered = startsAfterTheLast.Count;
        TapAndAnswer(button);
        return startsAfterTheLast.Skip(offered).SequenceEqual([lastLevel]);
    }

    /// <summary>Taps a button of the map and answers what comes up, until the map is left alone.</summary>
    void TapAndAnswer(Pillow button)
    {
        game.Click(button);
        while (game.TryRunUntil(() => game.TopWindow is not null || SandboxAd.Top is not null, SettleSeconds))
        {
            if (SandboxAd.Top is not null)
                WatchAd();
            else
                Answer(game.TopWindow!);
        }
    }

    const string Yes = "yes: ";
    const string No = "NO:  ";

    void Check(bool holds, string what) => ending.Add((holds ? Yes : No) + what);
}
