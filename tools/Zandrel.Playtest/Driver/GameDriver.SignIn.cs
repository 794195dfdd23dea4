namespace Zandrel.Playtest;

public sealed partial class GameDriver
{
    /// <summary>Picks a network in the sign-in window that is up, then <paramref name="choice"/> in its account picker.</summary>
    /// <param name="withOk">OK rather than VK.</param>
    public void SignInThroughWindow(string choice, bool withOk = false)
    {
        var window = WaitForWindow<WindowAuthController>();
        Click(withOk ? window._okAuthBtn : window._vkAuthBtn);
        PressOnSheet(choice);
    }
}
