/*
 * Drives the sandbox game services through two launches on one device, the first making requests
 * and collecting answers, the second reading which results were stored.
 */
using Zandrel.Sandbox;

namespace Zandrel.Tests;

public class GameServicesTests
{
    static SandboxGameServices Services => (SandboxGameServices)Service.Get<IGameServices>();

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void EachRequestIsAnsweredOnceOnALaterFrameAndOnlyTheBestIsKept(bool offline)
    {
        using var device = new Device(new() { Offline = offline });
        device.LaunchBare(game =>
        {
            List<bool> answers = [];
            Services.ReportScore(99, "levels", answers.Add);
            Services.SignIn(answers.Add);
            Services.ReportScore(12, "levels", answers.Add);
            Services.ReportScore(7, "levels");
            Services.ReportProgress("meadow", 100, answers.Add);
            Assert.Empty(answers);

            game.RunFor(1);
            // Five requests give four answers, as the 7 has no callback. The first is false even
            // online, because the 99 came before the sign-in.
            Assert.Equal([false, !offline, !offline, !offline], answers);
        });
        device.LaunchBare(game =>
        {
            Assert.Equal(offline ? 0 : 12, Services.Scores.GetValueOrDefault("levels"));
            Assert.Equal(offline ? 0 : 100, Services.Achievements.GetValueOrDefault("meadow"));
        });
    }
}
