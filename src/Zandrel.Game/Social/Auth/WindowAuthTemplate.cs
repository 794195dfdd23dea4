namespace Zandrel.Game;

/// <summary>
/// The sign-in window: a word on what signing in gives and one button for each network. Its cancel is the frame's red
/// cross, as every window of the game closes.
/// </summary>
static class WindowAuthTemplate
{
    const float Width = 600;
    const float Height = 480;
    const float NetworkButtonWidth = 336;

    [Template(WindowAuthController.TemplatePath)]
    static Node Build()
    {
        var window = Kit.Window("auth-title", Width, Height);
        var body = window.Body;
        body.AddLabel("auth-text", TextStyle.Body, window.Inside.Width - 32, 104).At(0, 104);
        // On the right, clear of the title's own cat, which stands on the left, and of the title's buttons below.
        window.AddCornerCat(CatPose.Waving, onRight: true);
        var networks = body.AddWell(NetworkButtonWidth + 64, 208).At(0, -64);
        return window
            .Root.Add(
                new WindowAuthController
                {
                    _vkAuthBtn = AddNetworkButton(networks, "auth-vk").At(0, 48),
                    _okAuthBtn = AddNetworkButton(networks, "auth-ok").At(0, -48),
                    _cancelBtn = window.AddCloseButton(),
                }
            )
            .Node;
    }

    static KitButton AddNetworkButton(Node well, string key) =>
        well.AddButton(key, Hue.Blue, NetworkButtonWidth).WithIcon("glyph-person");
}
