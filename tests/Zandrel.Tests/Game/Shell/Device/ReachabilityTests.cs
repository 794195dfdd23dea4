using System.Diagnostics;
using System.Net;

namespace Zandrel.Tests;

public class ReachabilityTests
{
    /// <summary>The first content server is down, and the second answers as told.</summary>
    sealed class SecondServerOnly(int status, string body) : HttpMessageHandler
    {
        protected override Task<HttpResponseMessage> SendAsync(HttpRequestMessage request, CancellationToken token) =>
            request.RequestUri!.Host.StartsWith("content2", StringComparison.Ordinal)
                ? Task.FromResult(new HttpResponseMessage((HttpStatusCode)status) { Content = new StringContent(body) })
                : throw new HttpRequestException("No route");
    }

    [Theory]
    [InlineData(200, 0, "TOKEN", true)]
    [InlineData(298, 78, "OK", true)]
    [InlineData(200, 79, "OK", false)]
    [InlineData(299, 0, "OK", false)]
    [InlineData(200, 0, "Please log in to this Wi-Fi", false)]
    public void TheFirstProbeWantsAnEarlyOkFromEitherServer(int status, int indent, string body, bool isOnline) =>
        LaunchBare(_ =>
        {
            Web.Use(new SecondServerOnly(status, new string(' ', indent) + body));

            Assert.Equal(isOnline, DeviceInfo.IsNetworkAvailable());
        });

    [Theory]
    [InlineData(4, true)]
    [InlineData(5, false)]
    [InlineData(-3600, false)]
    public void AnAnswerLastsFiveSecondsUnlessTheClockGoesBack(int seconds, bool stillOnline) =>
        LaunchBare(game =>
        {
            Assert.True(DeviceInfo.IsNetworkAvailable());
            game.Switch(switches => switches with { Offline = true });

            game.JumpClock(TimeSpan.FromSeconds(seconds));

            Assert.Equal(stillOnline, DeviceInfo.IsNetworkAvailable());
        });

    [Fact]
    public void HangingHostsNeverFreezeTheGameAndTheirReturnIsAnnounced() =>
        LaunchBare(static game =>
        {
            var ups = 0;
            NetworkChecker.OnUp += () => ups++;
            new Node("NetworkChecker").Add<NetworkChecker>();
            game.Step(2);
            Assert.Equal(1, ups);

            // 5 s of cached answer, then 2.5 s for each server, during which the old answer stands. A frame that waited
            // for a server would last at least its 2.5 s of real time, so the longest frame is bounded: the whole run
            // takes as long as a busy machine makes its hundreds of frames take.
            game.Switch(switches => switches with { HangingHosts = true });
            var lap = Stopwatch.StartNew();
            var longestFrame = 0.0;
            game.RunUntil(() =>
            {
                EndLap();
                return !DeviceInfo.IsNetworkAvailable();
            });
            EndLap();
            Assert.InRange(Time.RealNow, 10, 10.2);
            Assert.InRange(longestFrame, 0, 2);

            // The rest before the next probe counts from the end of the last.
            game.Switch(_ => new());
            game.RunFor(4);
            Assert.Equal(1, ups);
            game.RunFor(2);
            Assert.Equal(2, ups);

            void EndLap()
            {
                longestFrame = Math.Max(longestFrame, lap.Elapsed.TotalSeconds);
                lap.Restart();
            }
        });
}
