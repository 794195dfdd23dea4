namespace Zandrel.Tests;

public class TimerBombTests
{
    // Swapping (0, 2) with (0, 3) lines up three reds, and nothing else matches. The bombs lie out of the way.
    const string Board = """
        colors red green blue yellow purple orange white
        stars 10 20 30
        R R G R B Y
        B Y B Y G B
        t B Y G Y u

        t = blue timer-bomb
        u = green timer-bomb
        """;

    static UserData User => UserData.instance;

    static AdditionalMovesWindowController PlayTheMoveAndWaitForTheOffer(GameDriver game, string level)
    {
        game.SkipTitle();
        User.money.SetCount(CurrencyLibrary.Coins, 1000);
        game.StartLevel(level);
        game.Drag(game.PixelOfCell((0, 2)), game.PixelOfCell((0, 3)));
        return game.WaitForWindow<AdditionalMovesWindowController>();
    }

    static int TimerBombPlayDones(GameDriver game) =>
        game.Logged.Count(entry => entry.Message == "PlayDone from TryBuyTimerBombBoost");

    static void Buy(GameDriver game, WindowPanelView panel)
    {
        game.Click(panel.buttonObject.Get<Button>());
        game.RunFor(1);
    }

    /// <summary>Two bombs run out in one move: one loss, one offer, and the bought reload winds both back.</summary>
    [Fact]
    public void BombsThatRunOutEndPlayOnceAndTheBoughtReloadWindsThemAllBack() =>
        Launch(static game =>
        {
            var offer = PlayTheMoveAndWaitForTheOffer(
                game,
                "moves 10\ntimer-bombs turns 1\ngoal gems 30 red\n" + Board
            );
            Assert.Equal(BoostLibrary.ID_RELOAD_TIME_ON_BOMB, offer.boostLoosing.id);
            Assert.Equal(1, TimerBombPlayDones(game));
            Assert.All(game.Level.timerBombs, bomb => Assert.Equal(0, bomb.turnsTillExplosion));
            Assert.All(
                game.Level.timerBombs,
                bomb => Assert.Equal("0", GemsLayer.gemViews[bomb].TimerBomb!.Get<Label>().Text)
            );

            Buy(game, offer.view.timerBombPanel);

            Assert.All(game.Level.timerBombs, bomb => Assert.Equal(1, bomb.turnsTillExplosion));
            Assert.All(
                game.Level.timerBombs,
                bomb => Assert.Equal("1", GemsLayer.gemViews[bomb].TimerBomb!.Get<Label>().Text)
            );
            Assert.Equal(9, game.MovesLeft);
            Assert.True(game.Board.interactionAllowed && !LevelScene.playDone && !game.Board.isTimerBombBlowed);
            Assert.False(offer.IsAlive());
        });

    /// <summary>
    /// On a timed level the offer holds the board and the clock: nothing settles behind it and no second passes, and
    /// the bought reload lets both go again.
    /// </summary>
    [Fact]
    public void BehindTheReloadOfferTheBoardStaysHeldAndTheClockStands() =>
        Launch(static game =>
        {
            var offer = PlayTheMoveAndWaitForTheOffer(
                game,
                "seconds 60\ntimer-bombs turns 1\ngoal gems 30 red\n" + Board
            );
            Assert.Equal(BoostLibrary.ID_RELOAD_TIME_ON_BOMB, offer.boostLoosing.id);
            int SecondsLeft() => game.Level.GetLeftTime(QBExtension.GetTimestamp());
            var left = SecondsLeft();

            game.RunFor(3);
            Assert.Equal(left, SecondsLeft());
            Assert.False(game.Board.interactionAllowed);
            Assert.True(offer.IsAlive());

            Buy(game, offer.view.timerBombPanel);
            game.RunFor(2);
            Assert.True(game.Board.interactionAllowed && !game.Board.isPaused && !LevelScene.playDone);
            Assert.InRange(SecondsLeft(), left - 4, left - 2);
            Assert.All(game.Level.timerBombs, bomb => Assert.Equal(1, bomb.turnsTillExplosion));
        });

    /// <summary>
    /// A bomb that runs out in the last second of a timed level keeps that second for after the reload, and when it too
    /// runs out the seconds are sold: the level never stands locked with no window over it.
    /// </summary>
    [Fact]
    public void ABombInTheLastSecondLeavesThatSecondToPlayAfterTheReload() =>
        Launch(static game =>
        {
            game.SkipTitle();
            User.money.SetCount(CurrencyLibrary.Coins, 1000);
            game.StartLevel(
                "seconds 20\ntimer-bombs turns 1\ngoal gems 30 red\n"
                    + Board.Replace("stars 10 20 30", "stars 1000 2000 3000", StringComparison.Ordinal)
            );
            int SecondsLeft() => game.Level.GetLeftTime(QBExtension.GetTimestamp());
            game.RunUntil(() => SecondsLeft() <= 1);
            game.Drag(game.PixelOfCell((0, 2)), game.PixelOfCell((0, 3)));
            var reload = game.WaitForWindow<AdditionalMovesWindowController>();
            Assert.Equal(BoostLibrary.ID_RELOAD_TIME_ON_BOMB, reload.boostLoosing.id);
            game.RunFor(2);
            Assert.Equal(1, SecondsLeft());

            game.Click(reload.view.timerBombPanel.buttonObject.Get<Button>());
            var seconds = game.WaitForWindow<AdditionalMovesWindowController>();
            Assert.Equal(BoostLibrary.ID_ADDITIONAL_TIME_AFTER_LOSE, seconds.boostLoosing.id);
        });

    /// <summary>On the last move the moves are sold first; the reload follows at once, without a second blast.</summary>
    [Fact]
    public void ABombThatRunsOutOnTheLastMoveSellsMovesFirstAndThenTheReload() =>
        Launch(static game =>
        {
            var offer = PlayTheMoveAndWaitForTheOffer(game, "moves 1\ntimer-bombs turns 1\ngoal gems 30 red\n" + Board);
            Assert.Equal(BoostLibrary.ID_ADDITIONAL_TURNS_AFTER_LOSE, offer.boostLoosing.id);

            Buy(game, offer.view.buyPanel);
            var reload = game.WaitForWindow<AdditionalMovesWindowController>();
            Assert.Equal(BoostLibrary.ID_RELOAD_TIME_ON_BOMB, reload.boostLoosing.id);
            Assert.Equal(2, TimerBombPlayDones(game));
            Assert.True(game.Board.isTimerBombBlowed);

            Buy(game, reload.view.timerBombPanel);
            Assert.Equal(5, game.MovesLeft);
            Assert.All(game.Level.timerBombs, bomb => Assert.Equal(1, bomb.turnsTillExplosion));
            Assert.True(game.Board.interactionAllowed && !LevelScene.playDone);
        });

    /// <summary>The move that completes the goals counts no bomb down, even one that would run out.</summary>
    [Fact]
    public void TheWinningMoveLeavesTheBombsAsTheyAre() =>
        Launch(static game =>
        {
            game.StartLevel("moves 5\ntimer-bombs turns 1\ngoal gems 3 red\n" + Board);
            game.Drag(game.PixelOfCell((0, 2)), game.PixelOfCell((0, 3)));
            game.RunUntil(() => LevelScene.playDone);

            Assert.All(game.Level.timerBombs, bomb => Assert.Equal(1, bomb.turnsTillExplosion));
            Assert.Equal(0, TimerBombPlayDones(game));
        });

    /// <summary>The undo winds the bombs back by the move it takes back, and their counters with them.</summary>
    [Fact]
    public void TheUndoGivesTheBombsBackTheTurnOfTheMove() =>
        Launch(static game =>
        {
            game.SkipTitle();
            User.boosts[BoostLibrary.ID_CANCEL_TURN] = 1;
            game.StartLevel("moves 10\ntimer-bombs turns 5\ngoal gems 30 red\nbar undo\n" + Board);
            game.Swap((0, 2), (0, 3));
            Assert.All(game.Level.timerBombs, bomb => Assert.Equal(4, bomb.turnsTillExplosion));

            game.ClickBoost(BoostLibrary.ID_CANCEL_TURN);
            game.SettleBoard();
            Assert.Equal(2, game.Level.timerBombs.Count);
            Assert.All(
                game.Level.timerBombs,
                bomb =>
                {
                    Assert.Equal(5, bomb.turnsTillExplosion);
                    Assert.Equal("5", GemsLayer.gemViews[bomb].TimerBomb!.Get<Label>().Text);
                }
            );
        });
}
