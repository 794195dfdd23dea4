namespace Zandrel.Game;

static class WindowPrivacyTemplate
{
    [Template("Windows/WindowPrivacy")]
    static Node Build()
    {
        var window = Kit.Window(null, 656, 552);
        var body = window.Body;
        var description = body.AddWell(384, 248).At(100, 88).AddText("", TextStyle.Body, 352, 224);
        body.AddCat(CatPose.Waving, height: 184).At(-208, 80);
        var policy = body.AddButton(null, Hue.Blue, width: 528, height: 64).WithIcon("glyph-shield").At(0, -96);
        var refuse = body.AddButton(null, Hue.Blue, width: 248).At(-140, window.ButtonY);
        var accept = body.AddButton(null, width: 248).At(140, window.ButtonY);

        window.Root.Add(
            new PrivacyWindowController
            {
                titleLabel = window.Title,
                descriptionLabel = description,
                privacyBtn = policy,
                privacyBtnLabel = policy.Label,
                cancelBtn = refuse,
                cancelBtnLabel = refuse.Label,
                okBtn = accept,
                okBtnLabel = accept.Label,
            }
        );
        return window.Root;
    }
}
