namespace Zandrel.Game;

public sealed partial class HUDMenu
{
    /// <summary>Debug tools are for debug builds and administrator accounts only; each tool switches itself off otherwise.</summary>
    public static bool IsDebugAllowed => App.IsDebugBuild || UserData.instance.IsAdmin;

    /// <summary>Switches a debug widget's node off where debug tools are not allowed; tells whether the widget stays.</summary>
    public static bool KeepIfAllowed(Node widget)
    {
        if (IsDebugAllowed)
            return true;
        widget.SetActive(false);
        return false;
    }
}
