namespace Zandrel.Game;

public sealed partial class WindowsManager
{
    /// <summary>
    /// The social goal's window, with closeCallback run when it has gone. It stays shut, and the callback is not run,
    /// while the goal is switched off, over for this player, or out of reach offline.
    /// </summary>
    public void ShowZododudedar(Action? closeCallback)
    {
        if (!Controls.instance.bulbEnabled || !UserData.instance.zododudedarActive || !DeviceInfo.IsNetworkAvailable())
            return;
        Show<ZododudedarWindowController>(ZododudedarWindowController.TemplatePath)?.Load(closeCallback);
    }
}
