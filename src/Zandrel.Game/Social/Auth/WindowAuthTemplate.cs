namespace Zandrel.Game;

/// <summary>
/// The sign-in window: a word on what signing in gives and one button for each network. Its cancel is the frame's red
/// cross, as every window of the game closes.
/// </summary>
static class WindowAuthTemplate
{
    const float Width = 648;
    const float Height = 480;
    const float NetworkButtonWidth = 336;

    /// <summary>The column right of the cat, where the word and the networks' buttons stand.</summary>
    const float ColumnX = 100;

    const float ColumnWidth = NetworkButtonWidth + 40;

    [Template(WindowAuthController.TemplatePath)]
    static Node Build()
    {
        var window = Kit.Window("auth-title", Width, Height);
        var body = window.Body;
        // Inside the frame on its left, as in the game's other dialogs, with the word and the buttons beside him.
        body.AddCat(CatPose.Waving, height: 176).At(-204, 24);
        body.AddLabel("auth-text", TextStyle.Body, ColumnWidth, 120).At(ColumnX, 120);
        var networks = body.AddWell(ColumnWidth, 192).At(ColumnX, -76);
        return window
            .Root.Add(
                new WindowAuthController
                {
                    _vkAuthBtn = AddNetworkButton(networks, "auth-vk").At(0, 44),
                    _okAuthBtn = AddNetworkButton(networks, "auth-ok").At(0, -44),
                    _cancelBtn = window.AddCloseButton(),
                }
            )
            .Node;
    }

    static KitButton AddNetworkButton(Node well, string key) =>
        well.AddButton(key, Hue.Blue, NetworkButtonWidth).WithIcon("glyph-person");
}
