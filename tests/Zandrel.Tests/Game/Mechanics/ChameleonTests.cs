namespace Zandrel.Tests;

public class ChameleonTests
{
    // Swapping (4, 4) with (5, 4) lines up three greens in the bottom right. The chameleons sit in the top left, away
    // from the columns that fall: under a plain red, a red bird, a timer bomb and a coin.
    const string Garden = """
        moves 20
        bar undo
        timer-bombs turns 9
        Rc n  Y  Y P O
        k  B  P  R G B
        $c O  G  P Y R
        G  P  R  O B Y
        P  Y  O  B G R
        O  B  Y  G P G
        c = chameleon
        n = red, bird, chameleon
        k = yellow, timer-bomb, chameleon
        """;

    static readonly (int, int)[] Chameleons = [(0, 0), (0, 1), (1, 0), (2, 0)];

    static string[] Colours(GameDriver game) =>
        [.. Chameleons.Select(cell => game.GemAt(cell)!.color?.title ?? "none")];

    /// <summary>Each skin runs through the hues, also where its gem keeps its colour.</summary>
    static bool[] SkinsRunning(GameDriver game) =>
        [.. game.Board.colorRunnersList.Select(static runner => runner.sprite.Color != Color.Hex(0x8FE36B))];

    [Fact]
    public void AfterAMoveThePlainGemAndTheBirdChangeColourWhileEverySkinRunsAndUndoBringsThemBack() =>
        Launch(static game =>
        {
            game.SkipTitle().boosts[BoostLibrary.ID_CANCEL_TURN] = 1;
            game.StartLevel(Garden);
            var before = Colours(game);

            game.Drag(game.PixelOfCell((4, 4)), game.PixelOfCell((5, 4)));
            game.RunUntil(() => game.Board.HeldLocks.Contains("chameleon"));
            game.Step(5);
            Assert.Equal([true, true, true, true], SkinsRunning(game));
            game.SettleBoard();

            var after = Colours(game);
            Assert.NotEqual(before[0], after[0]);
            Assert.NotEqual(before[1], after[1]);
            Assert.Equal(before[2..], after[2..]);

            game.ClickBoost(BoostLibrary.ID_CANCEL_TURN);
            game.SettleBoard();
            Assert.Equal(before, Colours(game));

            // The rebuilt skins hold the board again, and give it back.
            game.Swap((4, 4), (5, 4));
            Assert.NotEqual(before[0], Colours(game)[0]);
            Assert.True(game.Board.interactionAllowed);

            // A skin also reports when its view goes; outside a chameleon move that must give back nobody's lock.
            game.Board.AddInteractionLock("probe");
            game.Board.colorRunnersList[0].DoFinishCallback();
            Assert.Equal(["probe"], game.Board.HeldLocks);
            game.Board.RemoveInteractionLock("probe");
        });

    /// <summary>With red the only other colour, the blue on the chameleon turns red and completes the row.</summary>
    [Theory]
    [InlineData("red blue", true)]
    [InlineData("blue", false)]
    public void ARecolourThatCompletesALineIsMatchedInTheSameMove(string colors, bool matches) =>
        Launch(game =>
        {
            game.StartLevel(
                $"colors {colors}\n"
                    + Garden.Replace("Rc n  Y ", "R  R  Bc").Replace("$c O", "$  O").Replace("k  B", "Y  B")
            );
            var blue = game.GemAt((0, 2))!;
            var colour = blue.color;

            game.Swap((4, 4), (5, 4));

            Assert.Equal(matches, game.GemAt((0, 2)) != blue);
            if (!matches)
                Assert.Same(colour, blue.color);
        });

    /// <summary>On the last move, the reds that the chameleon completes still count for the goal before it is judged.</summary>
    [Fact]
    public void ARecolourOnTheLastMoveCountsForTheGoal() =>
        Launch(static game =>
        {
            game.StartLevel(
                "colors red blue\ngoal gems 3 red\n"
                    + Garden
                        .Replace("moves 20", "moves 1")
                        .Replace("Rc n  Y ", "R  R  Bc")
                        .Replace("$c O", "$  O")
                        .Replace("k  B", "Y  B")
            );

            game.Drag(game.PixelOfCell((4, 4)), game.PixelOfCell((5, 4)));
            game.RunUntil(() => game.IsPlayDone);

            Assert.True(game.IsWon);
        });

    /// <summary>
    /// The yellow in the entrance drops through into the exit; a converter there gives it another colour. The bottom
    /// row keeps a move in reach, so that the board is not shuffled.
    /// </summary>
    [Theory]
    [InlineData("portal-out 1, converter", true)]
    [InlineData("portal-out 1", false)]
    public void AConverterRecoloursTheGemThatComesThroughItsPortal(string exit, bool recolours) =>
        Launch(game =>
        {
            game.StartLevel(
                $"""
                R  Ya G B
                O  Ob P O
                G  B  R Y
                B  G  Y P
                R  R  P R
                a = portal-in 1
                b = {exit}
                """
            );
            var yellow = game.GemAt((0, 1))!;
            var colour = yellow.color;

            game.Swap((1, 2), (1, 3));

            Assert.Same(yellow, game.GemAt((1, 1)));
            Assert.Equal(recolours, yellow.color != colour);
        });
}
