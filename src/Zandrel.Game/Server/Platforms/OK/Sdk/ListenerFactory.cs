namespace Zandrel.Game.OkSdk;

/// <summary>Makes the object on which the plug-in answers.</summary>
public static class ListenerFactory
{
    /// <summary>The plug-in addresses its replies by this name, spelling and all, so it never changes.</summary>
    public const string ListenerName = "OkSdkListiner";

    /// <summary>A root object of its own, so that it outlives every scene. Each call makes one more.</summary>
    public static Node Create()
    {
        var listener = new Node(ListenerName);
        listener.Add<Listeners.AndroidListener>();
        return listener;
    }
}
