/*
 * Checks the game's requests against the sandbox server: the fields each one sends, and what
 * friends see of one another's scores and letters. DataOf sends a request, waits for its callback
 * through the driver and unwraps the reply's data, while game.Ask gives the raw status and text.
 * Requests speak for whichever player UserData.socialID names and go to the network set by
 * SettingsManager.SetPlatform, so tests set both before sending and change the id to act as
 * another player.
 */
using Reply = System.Action<Zandrel.Game.Request.ResponseStatus, string?>;

namespace Zandrel.Tests;

public class RequestTests
{
    [Fact]
    public void EveryRequestCarriesItsFieldsInOrderAndIsAccepted() =>
        LaunchBare(static game =>
        {
            // The {0} marks the one field that differs between the two kinds of sync: a full one
            // sends level, a short one sends level_statistics in the same place.
            const string profile =
                "no_response language device_language device_os app_version device_name device_id old_device_id"
                + " device_type prompt_referal_level currency {0} local pid platform first_name last_name birthdate sex"
                + " app_friends gcm_id";
            (Action<Reply> Send, string Route, string Fields)[] requests =
            [
                (
                    done => RequestSync.Default("local", "0", done),
                    "mobile_sync/default",
                    profile.Replace("{0}", "level")
                ),
                (
                    done => RequestSync.Default("local", "0", done, noResponse: true, shortSync: true),
                    "mobile_sync/default",
                    profile.Replace("{0}", "level_statistics")
                ),
                (done => RequestSync.LevelComplete("0", "1", done), "mobile_sync/level_complete", "social_id level"),
                (RequestVirality.Get, "mobile_virality/get", "uid"),
                (done => RequestVirality.Accept("1,2", done), "mobile_virality/accept", "uid ids"),
                (done => RequestVirality.Cancel("3", done), "mobile_virality/cancel", "uid ids"),
                (done => RequestVirality.AskLife("7", done), "mobile_virality/ask_life", "virality_id uid uids"),
                (done => RequestVirality.GiveLife("7", done), "mobile_virality/give_life", "virality_id uid uids"),
                (done => RequestVirality.SetFilter("invite", "7", done), "mobile_virality/set_filter", "uid type pids"),
                (
                    done => RequestVirality.GetFilter("invite", 1, done),
                    "mobile_virality/get_filter",
                    "uid pids type count"
                ),
                (RequestFriends.Get, "mobile_contacts/get", "pid"),
                (done => RequestFriends.GetTop("1", done), "mobile_contacts/top", "pid level pids"),
                (
                    done => RequestFriends.GetOutrun(1, 9, done),
                    "mobile_contacts/previous_score",
                    "pid level point pids"
                ),
                (RequestFeedback.Check, "mobile_feedback/check", "id"),
                (done => RequestFeedback.Set("Hi", done), "mobile_feedback/set", "id level text"),
                (done => RequestLog.Advertising(1, done), "mobile_log/advertising", "platform id data"),
                (RequestSettings.CheckVersion, "mobile_settings/get_app_settings", "platform"),
                (RequestTimestamp.Get, "stamp", "flashvars uid"),
                (done => RequestAdvertising.GetDrop(1, done), "advertising/drop", "integration_id platform social_id"),
            ];
            game.StartServices();
            UserData.instance.session = 3;

            foreach (var (send, route, fields) in requests)
            {
                // DataOf returns only after the answer, so the server's last call on the next line
                // is certain to be this request.
                Assert.NotNull(DataOf(game, send));
                var call = game.Server.Calls.Last();
                // The route already stands for method and action, so they are left out of the
                // field list. Except keeps the order of the keys, which makes this a check of
                // order too: "stamp" must give "flashvars uid mobile format session v time sig".
                Assert.Equal(
                    (route, $"{fields} mobile format session v time sig"),
                    (call.Route, string.Join(' ', call.Fields.Keys.Except(["method", "action"])))
                );
            }
            // The loop looked only at the fields sent; these two look into the data returned,
            // after RequestFeedback.Set has already left a text with the server.
            Assert.Equal("yes", DataOf(game, RequestFeedback.Check).Member("used").AsText());
            Assert.IsType<JsonArray>(DataOf(game, RequestSettings.CheckVersion).Member("ads_disabled_versions"));
        });

    [Theory]
    [InlineData("vk")]
    [InlineData("ok")]
    public void FriendsSeeEachOthersScoresAndLetters(string network) =>
        LaunchBare(game =>
        {
            game.StartServices();
            SettingsManager.SetPlatform(network);
            var accounts = game.Server.Accounts;
            // The server knows 2 and 3 as friends of player 1, but the game's own list below gets
            // only friend 2.
            accounts.FindOrCreate(network, "1").Friends = ["2", "3"];
            var (bob, eve) = (accounts.FindOrCreate(network, "2"), accounts.FindOrCreate(network, "3"));
            bob.RecordWin(level: 1, points: 500, now: 0);
            eve.RecordWin(level: 1, points: 900, now: 0);
            // On "ok" a life can be given only to someone in this list; without the entry GiveLife
            // would end in an error before reaching the server.
            FriendsManager.friendsList.Add(new FriendData { SocialId = "2", PlatformUid = bob.Uid.ToString() });
            UserData.instance.socialID = "1";

            Assert.Equal(
                [("2", 1), ("3", 1)],
                DataOf(game, RequestFriends.Get)
                    .Member("contacts")
                    .Items()
                    .Select(friend => (friend["platform_id"].AsText(), friend["level"].AsInt()))
            );
            // Best score first: 900 points come before 500, whatever the order in which the
            // friends were added.
            Assert.Equal(
                """[{"pid":"3","point":900},{"pid":"2","point":500}]""",
                DataOf(game, done => RequestFriends.GetTop("1", done)).AsText()
            );
            // Finds a friend whose score has been passed. 600 points pass friend 2's 500 but not
            // friend 3's 900; exactly 500 passes nobody, since an equal score does not count.
            Assert.Equal("2", DataOf(game, done => RequestFriends.GetOutrun(1, 600, done)).Member("pid").AsText());
            Assert.Equal("[]", DataOf(game, done => RequestFriends.GetOutrun(1, 500, done)).AsText());

            Assert.Equal("""["2"]""", FriendsToCallBack());
            // Once friend 2 is filtered, the answer is empty rather than friend 3, who is not in
            // the game's own list.
            game.Ask(done => RequestVirality.SetFilter(FilterType.RETANTION, "2", done));
            Assert.Equal("[]", FriendsToCallBack());

            // The order matters: the request for a life becomes friend 2's first letter and the
            // gift the second. Accepting Letters[0] as player 2 therefore uses up the request and
            // leaves just the gift, which the assert recognises by its "give" action.
            game.Ask(done => RequestVirality.AskLife("2", done));
            game.Ask(done => RequestVirality.GiveLife("2", done));
            UserData.instance.socialID = "2";
            game.Ask(done => RequestVirality.Accept(bob.Letters[0].Id.ToString(), done));
            var letter = Assert.Single(DataOf(game, RequestVirality.Get).Items());
            Assert.Equal(
                ("give", 20, "1"),
                (letter["action"].AsText(), letter["virality_id"].AsInt(), letter["from_user_id"].AsText())
            );

            string FriendsToCallBack() =>
                DataOf(game, done => RequestVirality.GetFilter(FilterType.RETANTION, 1, done)).AsText();
        });

    [Fact]
    public void OnOkALifeForAStrangerIsNotSent() =>
        LaunchBare(static game =>
        {
            game.StartServices();
            SettingsManager.SetPlatform("ok");

            // The refusal comes from the game itself, because the friends list does not hold "7";
            // the empty call list proves that nothing was sent.
            Assert.Equal(
                (Request.ResponseStatus.ERROR, "friends manager dont contain this friend"),
                game.Ask(done => RequestVirality.GiveLife("7", done))
            );
            Assert.Empty(game.Server.Calls);
        });

    [Fact]
    public void SyncsWaitForTheDeviceIdAndCarryIt() =>
        LaunchBare(static game =>
        {
            game.StartServices();

            // Starts fetching the device id and does not wait for it. The two syncs that follow
            // are asked for at once, so they must be held back until the id is known.
            SharedPrefs.GenerateUniqueId();
            RequestSync.Levels("local", "0", noResponse: true, null);
            Assert.True(game.Sync());

            // A single account shows that the later syncs were matched to the device instead of
            // registering new guests.
            var id = Assert.Single(game.Server.Accounts.All).SocialId;
            // The first call, which fetches the id, has none to send; Levels and Sync both carry
            // the one it brought.
            Assert.Equal(["", id, id], game.CallsTo("mobile_sync/default").Select(call => call["device_id"]));
        });

    /// <summary>
    /// Sends one request, runs the game until it is answered and returns the data inside the reply,
    /// so tests can compare content without handling the status.
    /// </summary>
    static JsonNode? DataOf(GameDriver game, Action<Reply> send)
    {
        var (status, text) = game.Ask(send);
        return ServerReply.Data(status, text);
    }
}
