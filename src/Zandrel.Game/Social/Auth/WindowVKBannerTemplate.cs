namespace Zandrel.Game;

/// <summary>The VK banner: the cat, a word on friends, the VK button and a cross.</summary>
static class WindowVKBannerTemplate
{
    [Template(VKBannerWindowController.TemplatePath)]
    static Node Build()
    {
        var window = Kit.Window("vk-banner-title", 600, 480);
        var body = window.Body;
        body.AddCat(CatPose.Cheering, height: 208).At(-168, 8);
        body.AddLabel("vk-banner-text", TextStyle.Body, 296, 208).At(112, 24);
        return window
            .Root.Add(
                new VKBannerWindowController
                {
                    VKBtn = body.AddButton("auth-vk", Hue.Blue, 336).WithIcon("glyph-person").At(0, window.ButtonY),
                    closeBtn = window.AddCloseButton(),
                }
            )
            .Node;
    }
}
