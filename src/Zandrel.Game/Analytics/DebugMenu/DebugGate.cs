namespace Zandrel.Game;

/// <summary>Who may see the debug tools: anyone in a debug build, and only administrators in a release.</summary>
public static class DebugGate
{
    public static bool IsOpen => App.IsDebugBuild || UserData.instance is { IsAdmin: true };

    /// <summary>Switches the component's node off unless the gate is open; true when it stays on.</summary>
    public static bool Admit(Component widget)
    {
        if (IsOpen)
            return true;
        widget.Node.SetActive(false);
        return false;
    }
}
