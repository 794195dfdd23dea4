using Zandrel.Game.OkSdk;

namespace Zandrel.Tests;

/// <summary>The OK platform's refusals and replies, in a bare launch against the sandbox's plug-in.</summary>
public class OkPlatformTests
{
    static PlatformOK Ok => PlatformOK.Instance;

    static SocialAccount Account(int index) => SandboxOk.KnownAccounts[index];

    /// <summary>Before the plug-in has answered its initialisation, or after it reported an error, nothing is sent.</summary>
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void ARefusedLoginEndsTheSignInAsAFailure(bool initialisationFailedLater) =>
        LaunchBare(game =>
        {
            if (initialisationFailedLater)
            {
                game.StartServices();
                game.Step();
                game.ExpectError("OnError_Init");
                game.ExpectError("Failed to init OK!, init was be success");
                PluginMessages.Send(ListenerFactory.ListenerName, "OnError_Init");
            }
            game.ExpectError("platform not initialized");
            Assert.Equal(
                "failed",
                game.AwaitCallback<string>(done => Ok.SignIn((_, _) => done("signed in"), _ => done("failed")))
            );
            Assert.Null(Sheet.Top);
        });

    /// <summary>A step that finds its helper busy goes on as after an error, so that the sign-in reaches its sync.</summary>
    [Theory]
    [InlineData("profile")]
    [InlineData("friends")]
    public void ARefusedStepOfTheSignInGoesOnToTheSync(string busyStep) =>
        LaunchBare(game =>
        {
            game.StartServices();
            LogIn(game, Account(0));
            game.ExpectError("already in progress");
            var otherCallbacks = 0;
            if (busyStep == "profile")
            {
                Ok.onlyGetMe(() => otherCallbacks++);
                Ok.GetMe();
            }
            else
            {
                Ok.GetFriends(_ => otherCallbacks++);
                Ok.GetFriends();
            }

            game.RunUntil(
                () => game.CallsTo("mobile_sync/default").Count > 0 && otherCallbacks > 0,
                description: "the sync"
            );
            Assert.Equal((1, true), (otherCallbacks, SettingsManager.IsSynchronized()));
        });

    /// <summary>
    /// A load that must log in first and is cancelled there ends as the load it is, not as the one before: the sign-in
    /// still reaches its sync after the invitable friends were loaded.
    /// </summary>
    [Fact]
    public void ASignInStepWhoseLoginIsCancelledStillReachesTheSync() =>
        LaunchBare(static game =>
        {
            game.StartServices();
            LogIn(game, Account(0));
            game.AwaitCallback<List<JsonNode>>(Ok.GetFriendsInvite);
            Ok.ForceLogOut();

            Ok.GetFriends();
            game.PressOnSheet("Cancel");
            game.RunUntil(static () => SettingsManager.IsSynchronized(), description: "the friends step to end");
            game.RunUntil(() => game.CallsTo("mobile_sync/default").Count > 0, description: "the sync");
        });

    /// <summary>
    /// Whatever the profile's reply, it is the signed-in account's from then on, or the mail and the cloud save would
    /// be another's; and the reader is free again, for the next reading fills the profile.
    /// </summary>
    [Theory]
    [InlineData("OnSuccess_SendRequest", """{"first_name":"Vera"}""", false)]
    [InlineData("OnError_SendRequest", "PARAM_SESSION_EXPIRED : Session expired", false)]
    [InlineData("OnSuccess_SendRequest", "<html>Bad gateway</html>", true)]
    public void AProfileReplyWithoutTheIdKeepsTheLoginsIdAndFreesTheReader(
        string message,
        string reply,
        bool isUnreadable
    ) =>
        LaunchBare(game =>
        {
            game.StartServices();
            LogIn(game, Account(0));
            UserData.instance.socialID = Account(1).Id;
            if (isUnreadable)
                game.ExpectError("failed to parse");

            game.AwaitCallback<bool>(done =>
            {
                Ok.onlyGetMe(() => done(true));
                // Answered ahead of the sandbox, whose own reply comes a frame later and finds nobody waiting.
                PluginMessages.Send(ListenerFactory.ListenerName, message, reply);
            });
            Assert.Equal(Account(0).Id, UserData.instance.socialID);

            UserData.instance.firstName = "";
            game.AwaitCallback<bool>(done => Ok.onlyGetMe(() => done(true)));
            Assert.Equal(Account(0).FirstName, UserData.instance.firstName);
        });

    /// <summary>Those who play are listed with their records; the others are offered for an invitation.</summary>
    [Fact]
    public void AFriendMovesFromTheInvitationsToThoseWhoPlayOnceTheyHavePlayed() =>
        LaunchBare(static game =>
        {
            game.StartServices();
            LogIn(game, Account(0));
            var circlePlaying = SimulatedFriends.WhoPlay("ok").Select(static friend => friend.Id).ToList();
            var circleToInvite = SimulatedFriends.ToInvite("ok").Select(static friend => friend.Id).ToList();
            Assert.Equal(
                [
                    [.. circlePlaying],
                    [Account(1).Id, .. circleToInvite],
                ],
                Friends(game)
            );

            LogIn(game, Account(1));
            game.Sync();
            LogIn(game, Account(0));
            Assert.Equal(
                [
                    [Account(1).Id, .. circlePlaying],
                    [.. circleToInvite],
                ],
                Friends(game)
            );
            var friends = game.AwaitCallback<List<JsonNode>>(Ok.GetFriends).Select(Ok.GetFriendData).ToList();
            Assert.Equal(
                (Account(1).FirstName, Account(1).Avatar, SimulatedFriends.AvatarAddress("fox")),
                (friends[0].FirstName, friends[0].AvatarUrl, friends[1].AvatarUrl)
            );
        });

    /// <summary>OK gives the records of at most 100 friends a request, so 250 take three, and one callback.</summary>
    [Fact]
    public void ManyFriendsAreReadInBatchesOfAHundred() =>
        LaunchBare(static game =>
        {
            game.StartServices();
            LogIn(game, Account(0));
            var ids = Enumerable.Range(1, 250).Select(static id => $"{id}").ToList();
            List<JsonNode>? friends = null;
            Ok.GetFriends(loaded => friends = loaded);

            // Answered ahead of the sandbox, whose own replies come a frame later and find nobody waiting.
            Answer(
                "OnSuccess_GetAppFriendsList",
                new JsonObject { ["uids"] = new JsonArray([.. ids.Select(static id => JsonValue.Create(id))]) }
            );
            foreach (var batch in ids.Chunk(OKFriendsHelper.MAX_FRIENDS_PER_INFO_REQUEST))
            {
                Assert.Null(friends);
                var records = new JsonArray([.. batch.Select(static id => new JsonObject { ["uid"] = id })]);
                Answer("OnSuccess_SendRequest", new JsonObject { ["result"] = records.ToCompactText() });
            }
            Assert.Equal(ids, friends!.Select(static friend => Ok.GetFriendData(friend).SocialId));
            game.Step(2);
        });

    /// <summary>OK's dialog ends as a whole, so every friend gets its outcome, whoever was chosen.</summary>
    [Theory]
    [InlineData("Send", SocialResponseState.Success)]
    [InlineData("Send to nobody", SocialResponseState.Fail)]
    [InlineData("Close", SocialResponseState.Cancel)]
    [InlineData("Fail", SocialResponseState.Fail)]
    public void NotificationsAndInvitationsReportTheDialogsOutcomeForEveryFriend(
        string button,
        SocialResponseState state
    ) =>
        LaunchBare(game =>
        {
            game.StartServices();
            LogIn(game, Account(0));
            string[] ids = [Account(1).Id, "500"];
            foreach (var invite in new[] { false, true })
            {
                List<SocialResponse> results = [];
                if (invite)
                    Ok.Invite("Come and play", ids, "", outcome => results = outcome);
                else
                    Ok.Notification("A life, please", ids, "", outcome => results = outcome);
                game.PressOnSheet(button);
                game.RunUntil(() => results.Count > 0, description: "the results");
                Assert.Equal(ids.Select(id => new SocialResponse(id, state)), results);
            }
        });

    /// <summary>A friend who has switched notifications off is never reached: alone, the dialog does not even open.</summary>
    [Fact]
    public void AFriendWhoRefusesNotificationsFailsWithoutADialog() =>
        LaunchBare(static game =>
        {
            game.StartServices();
            LogIn(game, Account(0));
            var refusing = SimulatedFriends.IdOf(
                SimulatedFriends.All.Single(static friend => friend.Key == SimulatedFriends.RefusingKey),
                "ok"
            );
            List<SocialResponse> results = [];
            Ok.Notification("A life, please", [refusing], "", outcome => results = outcome);
            game.RunUntil(() => results.Count > 0, description: "the results");

            Assert.Null(Sheet.Top);
            Assert.Equal([new SocialResponse(refusing, SocialResponseState.Fail)], results);
        });

    [Theory]
    [InlineData("User CANCELED the dialog", SocialResponseState.Cancel)]
    [InlineData("Dialog failed", SocialResponseState.Fail)]
    [InlineData("", SocialResponseState.Fail)]
    public void ARefusedDialogIsReadFromItsText(string error, SocialResponseState state) =>
        Assert.Equal(state, OKNotificationHelper.StateOfError(error));

    /// <summary>The post carries the message to the dialog, and the caller learns of its end either way.</summary>
    [Fact]
    public void AWallPostEndsEitherWay() =>
        LaunchBare(static game =>
        {
            game.StartServices();
            LogIn(game, Account(0));
            foreach (var outcome in new[] { "Post", "Cancel" })
            {
                var posted = false;
                Ok.WallPost([Account(0).Id, "I won!", "https://zandrel.invalid/win.png", ""], () => posted = true);
                Assert.Contains("I won!", game.WaitForSheet().Text);
                game.PressOnSheet(outcome);
                game.RunUntil(() => posted, description: "the post");
            }
        });

    /// <summary>A player still signed in passes without a dialog; else the dialog comes after three checks, 3 s.</summary>
    [Fact]
    public void ALoginWaitsAboutThreeSecondsBeforeItsDialogAndNoneWhileSignedIn() =>
        LaunchBare(static game =>
        {
            game.StartServices();
            var asked = Time.Now;
            Ok.LogIn(() => { }, () => { });
            game.WaitForSheet();
            Assert.InRange(Time.Now - asked, 2.9, 3.5);
            game.PressOnSheet(Account(0).FullName);
            game.RunUntil(static () => SettingsManager.GetId() == Account(0).Id, description: "the login");

            Assert.True(game.AwaitCallback<bool>(done => Ok.LogIn(() => done(true), () => done(false))));
            Assert.Null(Sheet.Top);
        });

    /// <returns>The ids of the friends who play, then of those who could be invited.</returns>
    static List<string>[] Friends(GameDriver game)
    {
        var playing = game.AwaitCallback<List<JsonNode>>(Ok.GetFriends);
        var invitable = game.AwaitCallback<List<JsonNode>>(Ok.GetFriendsInvite);
        return
        [
            [.. playing.Select(Id)],
            [.. invitable.Select(Id)],
        ];

        static string Id(JsonNode friend) => Ok.GetFriendData(friend).SocialId ?? "";
    }

    static void Answer(string message, JsonNode reply) =>
        PluginMessages.Send(ListenerFactory.ListenerName, message, reply.ToCompactText());

    /// <summary>Drops any sign-in first, so that the picker comes.</summary>
    static void LogIn(GameDriver game, SocialAccount account)
    {
        game.Step();
        Ok.ForceLogOut();
        game.AwaitCallback<bool>(done =>
        {
            Ok.LogIn(() => done(true), () => done(false));
            game.PressOnSheet(account.FullName);
        });
    }
}
