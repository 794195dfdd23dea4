namespace Zandrel.Game;

// TODO: the analytics sender.
public sealed partial class QBEvents : Component
{
    public const string VK_AND = "vk_and";

    public static string BuildName() => VK_AND;
}
