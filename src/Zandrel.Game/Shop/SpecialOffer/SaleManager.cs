namespace Zandrel.Game;

// TODO: the timed special offer's cycle; it never wants to be shown in the "vk_and" build.
public static class SaleManager
{
    public static bool NeedShow => false;
}
