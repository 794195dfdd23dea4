/*
 * Maps the name of each VK plug-in message to a handler that logs it and raises the matching
 * event. The table goes to the base class through Handlers. Text replies are wrapped by Logged,
 * while numeric ones pass through LogNumber, which yields 0 when the text does not parse, so their
 * events are raised either way.
 */
using System.Globalization;

namespace Zandrel.Game.VkSdk.Listeners;

/// <summary>Turns the VK plug-in's messages into the events of <see cref="Events"/>.</summary>
public sealed class AndroidListener : PluginListener
{
    /// <summary>
    /// Method groups in the table bind to this instance while the table is built, and the lambdas
    /// fetch it at each message; both reach the same object because Events keeps only one.
    /// </summary>
    static Events Raise => Events.Instance();

    /// <summary>
    /// Keys are compared exactly, including case, so each must equal the plug-in's message name.
    /// Entering a key twice would silently replace the earlier handler.
    /// </summary>
    static readonly Dictionary<string, Action<string>> VkHandlers = new()
    {
        ["OnSuccess_Login"] = Logged("OnSuccess_Login userId:{0}", Raise.CallOnSuccessLogin),
        ["OnError_Login"] = Logged("OnError_Login error:{0}", _ => Raise.CallOnErrorLogin()),
        ["OnSuccess_WallPost"] = argument =>
        {
            // The id is only logged; the returned number is dropped because the event carries
            // nothing.
            LogNumber("OnSuccess_WallPost postId:{0}", argument);
            Raise.CallOnSuccessWallPost();
        },
        ["OnError_WallPost"] = Logged("OnError_WallPost error:{0}", Raise.CallOnErrorWallPost),
        ["OnSuccess_AppsSendRequest"] = argument =>
        {
            LogNumber("OnSuccess_AppsSendRequest requestId:{0}", argument);
            Raise.CallOnSuccessAppsSendRequest();
        },
        ["OnError_AppsSendRequest"] = Logged("OnError_AppsSendRequest error:{0}", Raise.CallOnErrorAppsSendRequest),
        ["OnSuccess_GetFriendsListExtended"] = Logged(
            "OnSuccess_GetFriendsListExtended:{0}",
            Raise.CallOnSuccessGetFriendsListExtended
        ),
        ["OnError_GetFriendsListExtended"] = Logged(
            "OnError_GetFriendsListExtended:{0}",
            _ => Raise.CallOnErrorGetFriendsListExtended()
        ),
        ["OnSuccess_UsersGet"] = Logged("OnSuccess_UsersGet response:{0}", Raise.CallOnSuccessUsersGet),
        ["OnError_UsersGet"] = Logged("OnError_UsersGet error:{0}", Raise.CallOnErrorUsersGet),
        ["OnSuccess_GroupsJoin"] = argument =>
            Raise.CallOnSuccessGroupsJoin(LogNumber("OnSuccess_GroupsJoin response:{0}", argument)),
        ["OnError_GroupsJoin"] = Logged("OnError_GroupsJoin error:{0}", Raise.CallOnErrorGroupsJoin),
        ["OnSuccess_GroupsIsMember"] = argument =>
            Raise.CallOnSuccessGroupsIsMember(LogNumber("OnSuccess_GroupsIsMember response:{0}", argument)),
        ["OnError_GroupsIsMember"] = Logged("OnError_GroupsIsMember error:{0}", Raise.CallOnErrorGroupsIsMember),
        ["OnExpired_AccessToken"] = Logged("OnExpired_AccessToken", _ => Raise.CallOnExpiredAccessToken()),
    };

    protected override IReadOnlyDictionary<string, Action<string>> Handlers => VkHandlers;

    protected override string UnreadMessageLine => "The VK plug-in sent a message that nobody reads: ";

    /// <summary>A waiting operation ends only with its event, so a reply that is not a number must raise it too.</summary>
    static int LogNumber(string line, string argument)
    {
        // Only digits with an optional sign pass: "1" gives 1 and "-5" gives -5, while "", " 1",
        // "1.0" and "3000000000", which overflows an int, all give 0.
        if (int.TryParse(argument, NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture, out var number))
        {
            Log.Info(string.Format(CultureInfo.InvariantCulture, line, number));
            return number;
        }
        Log.Warning(string.Format(CultureInfo.InvariantCulture, line, argument) + " (not a whole number; read as 0)");
        return 0;
    }
}
