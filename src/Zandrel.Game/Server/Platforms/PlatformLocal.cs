namespace Zandrel.Game;

// TODO: the guest's platform.
public sealed class PlatformLocal
{
    public const string name = "local";
}
