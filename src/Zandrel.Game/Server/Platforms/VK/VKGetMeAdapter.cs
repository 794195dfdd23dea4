/*
 * Sends the user request and hands the raw reply text to one of two callbacks, with the base class
 * switching Listen on before the call and off at the first reply.
 */
using Zandrel.Game.VkSdk;

namespace Zandrel.Game;

/// <summary>The plug-in's request for the signed-in player's own user object.</summary>
public sealed class VKGetMeAdapter : VKReplyAdapter<string>
{
    public void Send(List<EUsersFields> fields, Action<string> successCallback, Action<string> errorCallback) =>
        Send(() => Api.UsersGet(fields), successCallback, errorCallback);

    protected override void Listen(bool on)
    {
        // Removing first keeps a repeated Listen(true) from subscribing twice.
        Events.OnSuccess_UsersGet -= OnSuccess;
        Events.OnError_UsersGet -= OnError;
        if (!on)
            return;
        Events.OnSuccess_UsersGet += OnSuccess;
        Events.OnError_UsersGet += OnError;
    }
}
