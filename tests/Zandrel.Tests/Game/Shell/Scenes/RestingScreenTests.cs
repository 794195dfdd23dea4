using SkiaSharp;

namespace Zandrel.Tests;

/// <summary>A screen that nobody touches allocates nothing, so that the collector never has to break in on it.</summary>
public class RestingScreenTests
{
    // Long enough for the first test of the connection and the first hints to have come once: only the first of
    // each compiles its code. The map's entry windows are up by then, and the kitten has not blinked yet.
    const float BoardWarmUpSeconds = 15;
    const float MapWarmUpSeconds = 3;

    // Three tests of the connection, and two hints or more.
    const int MeasuredFrames = 900;

    // Special gems side by side, so that each hint shows two of the many moves that combine them.
    const string SpecialGems = """
        moves      999
        stars      1000 2000 3000
        colors     red yellow green blue purple
        generators top

        R- B  Y* P  G| R
        G  R  B  Y- P  G*
        P* G  R| B  Y  P
        Y  P  G  R* B  Y|
        B| Y- P  G  R  B*
        R  B  Y  P| G- R
        """;

    // A collection made for the other tests of this process moves the thread's count of allocated bytes by what was left
    // of its allocation window, so a count that saw one is taken again: a game that allocates at rest fails every time.
    const int Tries = 5;

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void ABoardOrTheMapAtRestAllocatesNothingPerFrame(bool onMap) =>
        Launch(
            game =>
            {
                if (onMap)
                {
                    game.SetUpPlayer(9);
                    game.ReachMap();
                    game.WaitForMapAtRest();
                }
                else
                    game.StartLevel(SpecialGems);
                using var surface = SKSurface.Create(new SKImageInfo(320, 180));
                var canvas = surface.Canvas;
                game.Draw = () => Renderer.Draw(canvas, 320, 180);
                game.RunFor(onMap ? MapWarmUpSeconds : BoardWarmUpSeconds);
                game.MakeRoomInLog(100);

                Assert.Equal(0, BytesOverMeasuredFrames(game));
            },
            new() { Optimised = true }
        );

    static double BytesOverMeasuredFrames(GameDriver game)
    {
        for (var tries = 1; ; tries++)
        {
            var collections = GC.CollectionCount(0);
            var bytes = Bench.BytesPerFrame(game, MeasuredFrames) * MeasuredFrames;
            if (bytes == 0 || GC.CollectionCount(0) == collections || tries == Tries)
                return bytes;
        }
    }
}
