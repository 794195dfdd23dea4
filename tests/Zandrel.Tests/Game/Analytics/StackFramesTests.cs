/*
 * Checks how stack traces are shortened for display. Own picks the frames worth showing and
 * rewrites them, and Folded limits their number and describes the rest through a callback. The
 * samples mix Unix and Windows paths with the mangled names of lambdas, local functions and state
 * machines.
 */
namespace Zandrel.Tests;

public class StackFramesTests
{
    const string LoggedError = """
           at System.Environment.get_StackTrace()
           at Zandrel.Platform.Log.Error(String message) in /home/tester/zandrel/src/Zandrel.Platform/Host/Log.cs:line 23
           at Zandrel.Game.MapScene.Load(Int32 id) in /home/tester/zandrel/src/Zandrel.Game/Map/MapScene.cs:line 76
           at Zandrel.Game.Device.<>c__DisplayClass22_0.<Run>b__0() in C:\Users\tester\zandrel\src\Zandrel.Game\Device.cs:line 61
           at System.Reflection.MethodBaseInvoker.InvokeWithNoArgs(Object obj, BindingFlags invokeAttr)
           at Zandrel.Game.Shots.<Photograph>g__Play|13_0(GameDriver game) in /home/tester/zandrel/src/Zandrel.Game/Shots.cs:line 125
           at Zandrel.Platform.FrameTask.<Step>d__12.MoveNext()
        """;

    /// <summary>
    /// In the first case the runtime's and the logger's frames go, mangled names become Device.Run
    /// or Photograph.Play, and paths start after "src" with forward slashes. The second has no
    /// frame of the game, so the library frames stay, and only the exception line is dropped.
    /// </summary>
    [Theory]
    [InlineData(
        LoggedError,
        new[]
        {
            "MapScene.Load(Int32 id) · Zandrel.Game/Map/MapScene.cs:76",
            "Device.Run() · Zandrel.Game/Device.cs:61",
            "Shots.Photograph.Play(GameDriver game) · Zandrel.Game/Shots.cs:125",
            "FrameTask.Step()",
        }
    )]
    [InlineData(
        "System.TimeoutException: No reply\n   at System.Net.Http.HttpClient.Send() in /build/src/HttpClient.cs:line 9\n   at Run",
        new[] { "System.Net.Http.HttpClient.Send() · HttpClient.cs:9", "Run" }
    )]
    [InlineData("", new string[0])]
    public void ATraceKeepsTheGamesOwnFramesWithoutTheFoldersOfTheMachineThatBuiltIt(string trace, string[] frames) =>
        LaunchBare(_ => Assert.Equal(frames, StackFrames.Own(trace)));

    [Fact]
    public void ALongTraceShowsItsFirstFramesAndCountsTheRest() =>
        LaunchBare(_ =>
        {
            var trace = string.Concat(Enumerable.Range(1, 7).Select(n => $"   at Zandrel.Game.Step{n}()\n"));

            var folded = StackFrames.Folded(trace, static count => $"+{count}").Split('\n');

            // Four of the seven frames are shown, which leaves 7 - 4 = 3 for the callback.
            Assert.Equal(["at Step1()", "at Step2()", "at Step3()", "at Step4()", "+3"], folded);
            // A trace that fits is given whole, without a count.
            Assert.Equal("at Step1()", StackFrames.Folded("   at Zandrel.Game.Step1()", static _ => "never"));
        });
}
