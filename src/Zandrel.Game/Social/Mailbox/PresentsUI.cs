namespace Zandrel.Game;

// TODO: the gift mailbox.
public sealed partial class PresentsUI
{
    public static void GetPresentsCount() { }
}
