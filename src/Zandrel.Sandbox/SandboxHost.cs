namespace Zandrel.Sandbox;

/// <summary>Puts a local stand-in in the place of every outside service.</summary>
public static class SandboxHost
{
    /// <summary>Call after the runtime has started and before the game boots.</summary>
    /// <param name="offline">Starts with the network switched off, whatever the stored switches say.</param>
    public static void Install(bool offline = false)
    {
        // TODO: provide the stand-ins.
    }
}
