/*
 * Covers the way between a request and its answer: signing, encoding, choice of host, timeouts and
 * the server clock. One test talks to a LoopbackServer over a real socket; the others use the
 * sandbox, whose switches produce failures on demand. Two rules recur: a caller gets one answer
 * whatever goes wrong, and READY means only that a reply arrived, not that its content is good.
 * Callers must therefore look into the text before they rely on it.
 */
using static Zandrel.Game.Request.ResponseStatus;

namespace Zandrel.Tests;

public class TransportTests
{
    /// <summary>
    /// The server's salt is the same in both rows. A game that signs with that salt is accepted;
    /// one that signs with another is refused.
    /// </summary>
    [Theory]
    [InlineData("0123456789abcdef0123456789abcdef", LoopbackServer.Acceptance)]
    [InlineData("ffffffffffffffffffffffffffffffff", LoopbackServer.Refusal)]
    public void AServerOnARealSocketAcceptsOnlyItsOwnSalt(string gameSalt, string expectedReply)
    {
        using var server = new LoopbackServer("0123456789abcdef0123456789abcdef");
        using var device = new Device();
        // The settings must be on the device before the launch. They name only "vk", which is
        // enough because a game on the "local" platform uses the VK host.
        File.WriteAllText(
            Path.Combine(device.DataFolder, AppSettings.FileName),
            $$"""{ "server": { "vk": { "host": "{{server.Address}}", "salt": "{{gameSalt}}" } } }"""
        );

        var reply = device.LaunchBare(static game =>
        {
            game.StartServices();
            string? reply = null;
            RequestFeedback.Set("Кот & пёс\n1+1=2", (_, text) => reply = text);

            // The socket works in real time, which headless frames would outrun; on a crowded machine a reply may take
            // many seconds, so each frame waits for it a while.
            game.RunUntil(() => SpinWait.SpinUntil(() => reply is not null, millisecondsTimeout: 100));
            return reply;
        });

        Assert.Equal(expectedReply, reply);
        Assert.Equal("POST /game.php HTTP/1.1", server.RequestLine);
        // No session field here, whereas the request tests, which set UserData's session to 3, do
        // see one. The signature comes last, after the fields it follows.
        Assert.Equal("method action id level text mobile format v time sig", string.Join(' ', server.Form.Keys));
        // After the form is decoded, the ampersand still reads %26 and the line break has become a
        // space and a dot, while Cyrillic, plus and equals signs arrive unchanged.
        Assert.Equal("Кот %26 пёс .1+1=2", server.Form["text"]);
    }

    [Fact]
    public void AQueryDropsBlanksAndKeepsTheFirstOfTwoValues()
    {
        var query = new Query();
        query.Add("name", "Mary Ann\r\n&co");
        query.Add("city", null);
        query.Add("name", "other");

        // The space, CR and LF vanish from "Mary Ann\r\n&co" and the ampersand is escaped. A null
        // value keeps its key with nothing after the equals sign, and the second "name" is
        // ignored.
        Assert.Equal("?name=MaryAnn%26co&city=", query.GetString());
    }

    /// <summary>
    /// "local" shares the VK host, and debug mode puts "try-" in front of the network's host.
    /// </summary>
    [Theory]
    [InlineData("local", false, "vk.game.zandrel.invalid")]
    [InlineData("ok", false, "ok.game.zandrel.invalid")]
    [InlineData("ok", true, "try-ok.game.zandrel.invalid")]
    public void EachNetworkHasItsOwnHostAndSalt(string platform, bool debug, string host) =>
        LaunchBare(
            game =>
            {
                game.StartServices();
                SettingsManager.SetPlatform(platform);

                Assert.NotNull(ServerReply.Accepted(game.Ask(RequestTimestamp.Get).Text));
                Assert.Equal(host, game.CallsTo("stamp").Single().Host);

                // Signed for one network, sent to the other.
                var query = new Query();
                query.Add("method", "stamp");
                // This signs the query for the platform set at that moment. Changing the platform
                // afterwards alters the host but not the signature, so the other network's server
                // must refuse it.
                Request.AddRequiredFieids(ref query);
                SettingsManager.SetPlatform(platform == "ok" ? "vk" : "ok");
                var refusal = game.Ask(done => Main.instance.server.SendRequest(query, done));
                Assert.Equal("Wrong signature", Json.Parse(refusal.Text).At("response.error").AsText());
            },
            new() { Debug = debug }
        );

    [Fact]
    public void ARequestIsGivenUpAfterTwoHundredSeconds() =>
        LaunchBare(static game =>
        {
            game.StartServices();
            game.GoOnline();
            game.Switch(switches => switches with { HangingHosts = true });

            // The limit of 300 seconds lies beyond the game's own 200, so it is the game that
            // gives up and not the test driver.
            Assert.Equal((ERROR, null), game.Ask(RequestTimestamp.Get, limitSeconds: 300));
            Assert.InRange(Time.RealNow, 200, 202);
        });

    /// <summary>
    /// Offline and a 500 give ERROR. A reported error and a page of HTML still give READY, because
    /// a body did arrive; telling them apart is left to whoever reads the text.
    /// </summary>
    [Theory]
    [InlineData("", READY, "\"device_id\":\"device-")]
    [InlineData("offline", ERROR, "Ping failed, internet is not available")]
    [InlineData("failingServer", ERROR, "500 Internal Server Error")]
    [InlineData("errorReplies", READY, "\"error\":\"The server is closed for repairs\"")]
    [InlineData("garbageReplies", READY, "<html><body>")]
    public void EachOutcomeReachesTheCallerOnceAndOnlyAGoodReplyNamesTheDevice(
        string trouble,
        Request.ResponseStatus status,
        string text
    ) =>
        LaunchBare(game =>
        {
            game.StartServices();
            if (trouble == "offline")
                game.GoOffline();
            game.Switch(switches =>
                switches with
                {
                    FailingServer = trouble == "failingServer",
                    ErrorReplies = trouble == "errorReplies",
                    GarbageReplies = trouble == "garbageReplies",
                }
            );

            var reply = game.Ask(done => RequestSync.Default("local", "0", done, noResponse: true));
            // Gives a second answer, if there were one, time to arrive.
            game.RunFor(1);

            Assert.Equal(status, reply.Status);
            Assert.Contains(text, reply.Text);
            // The device takes its id from the good reply alone; after the other four outcomes it
            // must not start with "device-".
            Assert.Equal(trouble == "", SharedPrefs.UniqueId.StartsWith("device-", StringComparison.Ordinal));
        });

    [Fact]
    public void ACallerThatThrowsIsStillAnsweredOnlyOnce() =>
        LaunchBare(static game =>
        {
            game.StartServices();
            game.GoOffline();
            game.ExpectError("clumsy");
            var answers = 0;

            // The exception is thrown inside the failure callback. If it were itself treated as a
            // failed request, the callback would run again and the count would reach 2.
            PlatformCurrent.Sync(null, _ => throw new InvalidOperationException($"clumsy {++answers}"));

            Assert.Equal(1, answers);
        });

    [Fact]
    public void TheServerClockFollowsGoodRepliesOnly() =>
        LaunchBare(
            static game =>
            {
                const int zoneSeconds = 3 * 3600;
                const int day = 24 * 3600;
                game.StartServices();
                game.Switch(switches => switches with { ClockOffsetSeconds = day });

                Assert.Equal(READY, ReadClock());
                // The server runs a day ahead and the device's zone is three hours east, so the
                // difference is 86,400 - 10,800 = 75,600 seconds.
                Assert.Equal(day - zoneSeconds, ServerTimestampHandler.Delta);
                Assert.Equal(new DateTime(2025, 3, 13, 15, 0, 0), ServerTimestampHandler.ServerTime);
                Assert.Equal("2025-03-13", LogTable.AddUser()["date"].AsText());

                game.Switch(switches => switches with { FailingServer = true });
                Assert.Equal(ERROR, ReadClock());
                // A request that fails leaves the last known difference in place.
                Assert.Equal(day - zoneSeconds, ServerTimestampHandler.Delta);

                game.Switch(_ => new() { ErrorReplies = true, ClockOffsetSeconds = day });
                Assert.Equal(READY, ReadClock());
                // An error reply counts as READY yet resets the difference to 0, even though the
                // server's clock is still a day off.
                Assert.Equal(0, ServerTimestampHandler.Delta);

                // Asking again from inside the answer must not lose the second answer.
                game.AwaitCallback<Request.ResponseStatus>(done =>
                    ServerTimestampHandler.Get(_ => ServerTimestampHandler.Get(done))
                );

                Request.ResponseStatus ReadClock() =>
                    game.AwaitCallback<Request.ResponseStatus>(ServerTimestampHandler.Get);
            },
            new() { Zone = TimeZoneInfo.CreateCustomTimeZone("east", TimeSpan.FromHours(3), null, null) }
        );
}
