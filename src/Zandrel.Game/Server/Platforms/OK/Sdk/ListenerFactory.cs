namespace Zandrel.Game.OkSdk;

/// <summary>Makes the object on which the plug-in answers.</summary>
public static class ListenerFactory
{
    /// <summary>The plug-in addresses its replies by this name, spelling and all, so it never changes.</summary>
    public const string ListenerName = "OkSdkListiner";

    public static Node Create() => PluginListener.Create<Listeners.AndroidListener>(ListenerName);
}
