namespace Zandrel.Playtest;

// What the map does once the last level there is has been won.
public sealed partial class Campaign
{
    const string InDesignText = "level_desing";

    /// <summary>
    /// The win of the last level leads to no next level: the player is back on its map, where it stays the current
    /// level, with its stars on its button, and a tap on it offers it again. A level that the catalog holds but keeps
    /// back is told of on the map, and its button answers that it is still being made; without one, nothing beyond the
    /// last button is shown or told of.
    /// </summary>
    void CheckTheEnd()
    {
        var map = game.WaitForMapAtRest();
        var (lastId, statistics) = (LevelId(lastLevel), User.levelStatistics);
        var dots = map.simplePillows.Select(static pillow => pillow.level.dotID).ToList();
        var inDesign = LocaleManager.instance.GetItem(InDesignText);

        Check(
            !afterTheLast.Contains(nameof(StartLevelWindowController)),
            $"the win of level {lastLevel} offers no next level and leads back to the map"
        );
        Check(
            statistics.currentLevel == lastId && statistics.lastPassedLevel == lastId,
            $"level {lastLevel} stays the current level and is the last passed"
        );
        var button = game.ButtonOf(lastLevel);
        Check(
            button.BestStarLevel == statistics.GetStatistics(lastId)!.bestStarCount,
            $"its button shows its {button.BestStarLevel} stars"
        );

        if (LevelLibrary.instance.FindLevel(LevelLibItem.TYPE_USUAL, lastLevel + 1) is { } heldBack)
            CheckHeldBack(heldBack, inDesign);
        else
        {
            Check(dots.Max() == lastLevel, $"no button lies beyond level {lastLevel}");
            Check(
                infoAfterTheLast.TrueForAll(info => info.text != inDesign),
                "no level is told of as still being made"
            );
        }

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
        game.Click(game.ButtonOf(heldBack.dotID));
        var answer = game.TryRunUntil(() => game.TopWindow is InfoWindowController, GiveWaySeconds)
            ? ((InfoWindowController)game.TopWindow!).descriptionLabel.Text
            : null;
        Check(answer == inDesign, $"a tap on level {heldBack.dotID} answers that it is still being made");
        if (game.TopWindow is InfoWindowController info)
        {
            game.RunFor(SettleSeconds);
            Press(info, info.okBtn);
        }
    }

    bool TapOpensItsStart(Pillow button)
    {
        game.Click(button);
        if (!game.TryRunUntil(() => game.TopWindow is StartLevelWindowController, GiveWaySeconds))
            return false;
        var start = (StartLevelWindowController)game.TopWindow!;
        game.RunFor(SettleSeconds);
        Press(start, start.buttonsController.closeBtn);
        return start.levelLib.dotID == lastLevel;
    }

    const string Yes = "yes: ";
    const string No = "NO:  ";

    void Check(bool holds, string what) => ending.Add((holds ? Yes : No) + what);
}
