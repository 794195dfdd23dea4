namespace Zandrel.Game.VkSdk;

/// <summary>Makes the object on which the plug-in answers.</summary>
public static class ListenerFactory
{
    /// <summary>The plug-in addresses its replies by this name, so it never changes.</summary>
    public const string ListenerName = "VkSdkListener";

    public static Node Create() => PluginListener.Create<Listeners.AndroidListener>(ListenerName);
}
