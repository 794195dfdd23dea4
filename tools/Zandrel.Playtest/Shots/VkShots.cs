namespace Zandrel.Playtest;

static class VkShots
{
    /// <summary>The VK sign-in from the title: the plug-in's account picker over the sign-in window.</summary>
    [Shot]
    static void VkSignIn(GameDriver game, Album album)
    {
        game.Click(game.ReachTitle().socialBtn);
        game.Click(game.WaitForWindow<WindowAuthController>()._vkAuthBtn);
        game.WaitForSheet();
        game.Step(2);
        album.Take("vk-account-picker");
    }
}
