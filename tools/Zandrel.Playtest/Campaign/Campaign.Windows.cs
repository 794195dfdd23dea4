namespace Zandrel.Playtest;

// The windows on the way, answered as a player who never pays answers them.
public sealed partial class Campaign
{
    /// <summary>The info windows that came up once the last level was won: title and text.</summary>
    readonly List<(string title, string text)> infoAfterTheLast = [];

    bool hasWonTheLast;

    void Answer(WindowController window)
    {
        if (window.IsClosing || window is PrestartLevelWindowController)
        {
            game.Step();
            return;
        }
        if (window != settled)
        {
            settled = window;
            game.RunFor(SettleSeconds);
            return;
        }

        switch (window)
        {
            case PrivacyWindowController privacy:
                Press(window, privacy.okBtn);
                break;
            case StartLevelWindowController start:
                Start(start);
                break;
            case LevelWinWindowController win:
                LeaveWin(win);
                break;
            case AdditionalMovesWindowController offer:
                Press(window, offer.view.closeBtn);
                break;
            case LevelFailWindowController fail:
                Press(window, User.life.count > 0 ? fail.replayBtn : fail.closeBtn);
                break;
            case NoLivesWindowController noLives:
                Press(window, noLives.view.closeBtn);
                break;
            case DailyBonusWindowController bonus:
                Press(window, bonus.continueBtn);
                break;
            case SelectLevelController picker:
                PickLevel(picker);
                break;
            case InfoWindowController info:
                Read(info);
                Press(window, info.okBtn);
                break;
            case WindowBankController bank:
                Press(window, (Screen.IsPortrait ? bank.viewPortrait : bank.viewLandscape).closeBtn);
                break;
            default:
                GoBack(window);
                break;
        }
    }

    /// <summary>Plays the level that a start window offers, or once the last level is won, notes it and closes.</summary>
    void Start(StartLevelWindowController start)
    {
        if (!hasWonTheLast)
        {
            Press(start, start.buttonsController.playBtn);
            return;
        }
        startsAfterTheLast.Add(start.levelLib.dotID);
        Press(start, start.buttonsController.closeBtn);
    }

    /// <summary>
    /// After the level that was due, on to the next; after a replay for stars, or the level where the run was told to
    /// stop, back to the map. The first win of a level of the main path prints its line.
    /// </summary>
    void LeaveWin(LevelWinWindowController win)
    {
        var level = win.LevelData!.levelLib;
        var buttons = (LevelWinButtonsController)win.mainPartButtonsController!;
        var isDue = level.id == due;
        if (isDue && level.isUsualType)
            Report(level.dotID);
        var isLast = level.isUsualType && level.dotID == lastLevel;
        hasWonTheLast |= isLast;
        var goesOn = isDue && (!isLast || IsTheEnd) && game.CanClick(buttons.nextLevelBtn);
        Press(win, goesOn ? buttons.nextLevelBtn : buttons.closeBtn);
    }

    void Report(int dot)
    {
        var (tries, _, waited) = tallies.GetValueOrDefault(dot);
        tallies[dot] = (tries, User.money.Coins, waited);
        var stars = game.Level.levelLib.gradingPoints.Count(points => game.Level.score >= points);
        progress.WriteLine(
            $"level {dot, 4}   tries {tries, 3}   stars {stars}   coins {User.money.Coins, 6}   lives waited {waited, 3}"
        );
    }

    /// <summary>The picker lists the levels worth replaying, those of one star first: the player takes the first.</summary>
    void PickLevel(SelectLevelController picker)
    {
        var buttons = picker.grid.Node.Children.Where(static button => button.IsActive).ToList();
        if (buttons.Count == 0)
            throw game.Failure(
                $"The level picker offers nothing to replay, with {User.levelStatistics.GetTotalStarCount()} stars"
            );
        Press(picker, buttons[0].Get<Button>());
    }

    void Read(InfoWindowController info)
    {
        var (title, text) = (info.titleLabel.Text, info.descriptionLabel.Text);
        closed[$"info \"{title}\""] = closed.GetValueOrDefault($"info \"{title}\"") + 1;
        if (hasWonTheLast)
            infoAfterTheLast.Add((title, text));
    }

    /// <summary>An ad that the game puts up is watched to its end and closed: the player cannot skip it.</summary>
    void WatchAd()
    {
        closed["ad"] = closed.GetValueOrDefault("ad") + 1;
        game.WatchAd();
        Acted();
    }

    /// <summary>Any other window: the player goes back, as Escape or the back key does.</summary>
    void GoBack(WindowController window)
    {
        var name = window.GetType().Name;
        closed[name] = closed.GetValueOrDefault(name) + 1;
        game.Tap(Key.Escape);
        AwaitGivingWay(window, "Escape");
    }

    void Press(WindowController window, Component button)
    {
        game.Click(button);
        AwaitGivingWay(window, $"\"{button.Node.Name}\"");
    }

    /// <summary>Fails when the window stays on top: a window that the player cannot leave is a fault of the game.</summary>
    void AwaitGivingWay(WindowController window, string what)
    {
        if (!game.TryRunUntil(() => game.TopWindow != window || window.IsClosing, GiveWaySeconds))
            throw game.Failure($"The {window.GetType().Name} stays after {what}: {Where()}");
        Acted();
    }
}
