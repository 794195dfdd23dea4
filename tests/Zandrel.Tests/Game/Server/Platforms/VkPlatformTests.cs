/*
 * Drives PlatformVK and its helpers directly in a bare launch, without the title or the sign-in
 * window. Tests that need an account start the services, pass the picker through LogIn and then
 * press the buttons of the sheets that follow. Where a particular reply is needed, PluginMessages
 * sends it to the listener by name, in place of the plug-in. Several launches return what they
 * saw, so that the assertion outside can compare it with the expected value. The test of delayed
 * requests instead holds a Device, whose files last from one launch to the next.
 */
using Zandrel.Game.VkSdk;
using OkSdk = Zandrel.Game.OkSdk;

namespace Zandrel.Tests;

/// <summary>The VK platform's refusals and replies, in a bare launch against the sandbox's plug-in.</summary>
public class VkPlatformTests
{
    static PlatformVK Vk => PlatformVK.Instance;

    [Fact]
    public void ARefusedLoginEndsTheSignInAsAFailure() =>
        LaunchBare(static game =>
        {
            // The services are not started here, which is what leaves the platform uninitialised.
            // The expected error is announced before the call that logs it.
            game.ExpectError("platform not initialized");
            // Each callback gives its own word, so the result shows which of the two ended the
            // sign-in.
            Assert.Equal(
                "failed",
                game.AwaitCallback<string>(done => Vk.SignIn((_, _) => done("signed in"), _ => done("failed")))
            );
        });

    /// <summary>A step that finds its helper busy goes on as after an error, so that the sign-in reaches its sync.</summary>
    [Theory]
    [InlineData("profile")]
    [InlineData("friends")]
    public void ARefusedStepOfTheSignInGoesOnToTheSync(string busyStep) =>
        LaunchBare(game =>
        {
            game.StartServices();
            LogIn(game, SandboxVk.KnownAccounts[0]);
            game.ExpectError("already in progress");
            var otherCallbacks = 0;
            if (busyStep == "profile")
            {
                // The first call occupies the profile helper with a callback of its own; GetMe,
                // the sign-in's step, then finds it busy and is refused.
                Vk.onlyGetMe(() => otherCallbacks++);
                Vk.GetMe();
            }
            else
            {
                // The same order for the friends: the call with a callback holds the helper, and
                // the sign-in's step comes second.
                Vk.GetFriends(_ => otherCallbacks++);
                Vk.GetFriends();
            }

            // Both conditions are awaited because the refused step may reach the sync before the
            // first request has been answered.
            game.RunUntil(
                () => game.CallsTo("mobile_sync/default").Count > 0 && otherCallbacks > 0,
                description: "the sync"
            );
            // Exactly one callback: the refused step must neither take over the waiting caller's
            // callback nor raise it a second time.
            Assert.Equal((1, true), (otherCallbacks, SettingsManager.IsSynchronized()));
        });

    /// <summary>
    /// A profile is read as far as it goes: a birth date without its year gives no age, a missing country reads as
    /// "0", and a reply that is no list of users changes nothing but still frees the reader for the next reading.
    /// </summary>
    [Theory]
    [InlineData("""[{"first_name":"Vera","bdate":"9.7","sex":1}]""", "Vera 9.7 0, age kept")]
    [InlineData("""[{"first_name":"Vera","bdate":"9.7.1960","country":{"title":"Russia"}}]""", "Vera 9.7.1960 Russia")]
    [InlineData("""[{"first_name":"Vera","bdate":"31.2.1960"}]""", "Vera 31.2.1960 0, age kept")]
    [InlineData("""{"error":"Too many requests"}""", "- - -, age kept")]
    public void AProfileIsReadAsFarAsItGoesAndTheReaderIsFreedAfterAnyReply(string reply, string read) =>
        Assert.Equal(
            read,
            LaunchBare(game =>
            {
                game.StartServices();
                LogIn(game, SandboxVk.KnownAccounts[0]);
                // Marks replace what the login filled in, so that a field the reply leaves alone
                // still shows "-", and an untouched age is still 7.
                var user = UserData.instance;
                (user.firstName, user.bdate, user.country, user.age) = ("-", "-", "-", 7);
                if (!reply.StartsWith('['))
                    game.ExpectError("failed to parse");

                game.AwaitCallback<bool>(done =>
                {
                    Vk.onlyGetMe(() => done(true));
                    // Answered ahead of the sandbox, whose own reply comes a frame later and finds nobody waiting.
                    PluginMessages.Send(ListenerFactory.ListenerName, "OnSuccess_UsersGet", reply);
                });
                // For "9.7" without a country this gives "Vera 9.7 0, age kept". The date
                // 31.2.1960 does not exist, so its text is stored but the age stays 7; 9.7.1960
                // does give an age, and the ending is dropped.
                var seen = $"{user.firstName} {user.bdate} {user.country}" + (user.age == 7 ? ", age kept" : "");

                // Emptied so that only a completed second reading, answered by the sandbox itself,
                // can put the name back.
                user.firstName = "";
                game.AwaitCallback<bool>(done => Vk.onlyGetMe(() => done(true)));
                Assert.Equal(SandboxVk.KnownAccounts[0].FirstName, user.firstName);
                return seen;
            })
        );

    /// <summary>An operation ends only with its event, so a success that is not a number must raise it too.</summary>
    [Theory]
    [InlineData("OnSuccess_GroupsIsMember", "1", "member 1")]
    [InlineData("OnSuccess_GroupsIsMember", "yes", "member 0")]
    [InlineData("OnSuccess_GroupsJoin", "99999999999", "joined 0")]
    [InlineData("OnSuccess_WallPost", "post-7", "posted")]
    [InlineData("OnSuccess_AppsSendRequest", "", "sent")]
    [InlineData("OnError_Login", "Some reason", "login refused")]
    [InlineData("OnExpired_AccessToken", "", "")]
    public void EveryMessageRaisesItsEvent(string message, string argument, string raised) =>
        Assert.Equal(
            raised,
            LaunchBare(game =>
            {
                // Stays empty when none of the events below is raised, which is the outcome
                // expected for OnExpired_AccessToken. A text such as "yes", or 99999999999, which
                // is beyond the 32-bit range, must still raise its event, with 0 as the result.
                var seen = "";
                Events.OnSuccess_GroupsIsMember += result => seen = $"member {result}";
                Events.OnSuccess_GroupsJoin += result => seen = $"joined {result}";
                Events.OnSuccess_WallPost += () => seen = "posted";
                Events.OnSuccess_AppsSendRequest += () => seen = "sent";
                Events.OnError_Login += () => seen = "login refused";
                // The services are not started, so the listener that receives the messages has to
                // be created by hand before anything is sent.
                ListenerFactory.Create();
                // The returned true shows that the message was delivered, which the expired
                // token's case could not show otherwise, as its text stays empty.
                Assert.True(PluginMessages.Send(ListenerFactory.ListenerName, message, argument));
                return seen;
            })
        );

    /// <summary>The two networks name their replies alike, but a reply of one never reaches what waits on the other.</summary>
    [Fact]
    public void AReplyOfOneNetworkRaisesOnlyThatNetworksEvent() =>
        Assert.Equal(
            ["OK ok-1", "VK vk-1"],
            LaunchBare(static game =>
            {
                List<string> seen = [];
                // The alias keeps OK's types apart from VK's, which have the same names and are
                // used here without a prefix.
                OkSdk.Events.OnSuccess_Login += id => seen.Add($"OK {id}");
                Events.OnSuccess_Login += id => seen.Add($"VK {id}");
                OkSdk.ListenerFactory.Create();
                ListenerFactory.Create();
                // With both listeners present, the listener's name alone directs each message. A
                // reply that crossed over would add a third entry and break the comparison.
                PluginMessages.Send(OkSdk.ListenerFactory.ListenerName, "OnSuccess_Login", "ok-1");
                PluginMessages.Send(ListenerFactory.ListenerName, "OnSuccess_Login", "vk-1");
                return seen;
            })
        );

    /// <summary>Each friend gets a request of their own, in turn, and the results come in the order of the ids.</summary>
    [Fact]
    public void AskingFriendsReportsEachOutcomeOfTheDialogInOrder() =>
        Assert.Equal(
            [SocialResponseState.Success, SocialResponseState.Cancel, SocialResponseState.Fail],
            LaunchBare(static game =>
            {
                game.StartServices();
                LogIn(game, SandboxVk.KnownAccounts[0]);
                var friend = SandboxVk.KnownAccounts[1];
                string[] ids = [friend.Id, "500", "600"];
                List<SocialResponse> results = [];
                Vk.Notification("A life, please", ids, "", outcome => results = outcome);
                // Each press needs an open sheet, so three presses stand for three dialogs in
                // turn: Send answers for the known account, Cancel for 500 and Refuse for 600.
                foreach (var button in new[] { "Send", "Cancel", "Refuse" })
                    game.PressOnSheet(button);

                game.RunUntil(() => results.Count > 0, description: "the results");
                Assert.Equal(ids, results.Select(static result => result.friendId));
                return results.Select(static result => result.state).ToList();
            })
        );

    /// <summary>
    /// Needs no launch, as the state is worked out from the text alone. The word for cancelling
    /// counts in capitals too, and "Flood control" also reads as a cancel although it does not
    /// contain that word; an empty text is a failure.
    /// </summary>
    [Theory]
    [InlineData("", SocialResponseState.Fail)]
    [InlineData("User CANCELLED the dialog", SocialResponseState.Cancel)]
    [InlineData("Access denied (code: 15)", SocialResponseState.Fail)]
    [InlineData("Flood control", SocialResponseState.Cancel)]
    public void ARefusedRequestIsReadFromItsText(string error, SocialResponseState state) =>
        Assert.Equal(state, VKNotificationHelper.StateOfError(error));

    [Fact]
    public void AFriendWhoHasPlayedIsListedAndAWallPostEndsEitherWay() =>
        LaunchBare(static game =>
        {
            game.StartServices();
            LogIn(game, SandboxVk.KnownAccounts[1]);
            // This sync, made as the second account, is what makes the server list it among those
            // who play when the first account asks for its friends.
            game.Sync();
            LogIn(game, SandboxVk.KnownAccounts[0]);

            var friends = game.AwaitCallback<List<JsonNode>>(Vk.GetFriends);
            Assert.Equal(
                [SandboxVk.KnownAccounts[1].Id, .. SimulatedFriends.WhoPlay("vk").Select(static friend => friend.Id)],
                friends.Select(static friend => Vk.GetFriendData(friend).SocialId)
            );

            foreach (var outcome in new[] { "Post", "Cancel" })
            {
                // Set back in each round, or the wait after Cancel would pass on the callback of
                // the earlier Post.
                var posted = false;
                Vk.WallPost(["31337001", "I won!", "", "https://zandrel.invalid"], () => posted = true);
                game.PressOnSheet(outcome);
                game.RunUntil(() => posted, description: "the post");
            }
        });

    [Fact]
    public void DelayedRequestsOutliveARestartAndADamagedFileReadsAsNone()
    {
        using var device = new Device();
        device.LaunchBare(static game =>
        {
            AppNotification.AddDelayAppNotification("31337002", "A life, please", "REQUEST", "Ask life");
            AppNotification.AddDelayAppNotification("500", "Come and play", "INVITE", "Ask life");
        });

        Assert.Equal(
            ["31337002 REQUEST", "500 INVITE"],
            device.LaunchBare(static game =>
            {
                // This launch adds nothing, so the two entries can only come from the file the
                // first launch left behind, and in the order they were added.
                AppNotification.LoadXml();
                return AppNotification
                    .notificationArray.Select(static entry =>
                        $"{entry.vkNotification.user_id} {entry.vkNotification.requestType}"
                    )
                    .ToList();
            })
        );

        // Single fails unless exactly one such file exists, so the damage below is sure to hit the
        // file that LoadXml reads.
        var file = Directory
            .GetFiles(device.DataFolder, AppNotification.dataName, SearchOption.AllDirectories)
            .Single();
        // The text breaks off inside an open element, so it is not well-formed XML; loading must
        // then give an empty list and not throw.
        File.WriteAllText(file, "<NotificationData><vkNotification><user_id>5");
        Assert.Equal(
            0,
            device.LaunchBare(static game =>
            {
                AppNotification.LoadXml();
                return AppNotification.notificationArray.Count;
            })
        );
    }

    /// <summary>
    /// Unlike the OK tests' helper, this drops no earlier sign-in and still counts on the picker,
    /// even when one account follows another. The button is pressed inside the awaited action
    /// because the callback comes only after the choice.
    /// </summary>
    static void LogIn(GameDriver game, SocialAccount account) =>
        game.AwaitCallback<bool>(done =>
        {
            Vk.LogIn(() => done(true), () => done(false));
            game.PressOnSheet(account.FullName);
        });
}
