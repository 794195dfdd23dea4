/*
 * Lays out the consent window and passes its labels and buttons to the controller, which connects
 * them on its first frame. The captions are left empty here, because PrivacyWindowController.Load
 * fills them from the locale.
 */
namespace Zandrel.Game;

static class WindowPrivacyTemplate
{
    [Template("Windows/WindowPrivacy")]
    static Node Build()
    {
        // Low enough for its ribbon to stay under the logo of an upright title screen.
        var window = Kit.Window(null, 656, 464);
        var body = window.Body;
        var description = body.AddWell(432, 192).At(80, 80).AddText("", TextStyle.Body, 400, 176);
        body.AddCat(CatPose.Waving, height: 160).At(-216, 64);
        var policy = body.AddButton(null, Hue.Blue, width: 576, height: 64).WithIcon("glyph-shield").At(0, -64);
        // At 280 wide and 148 from the middle, the two buttons leave a gap of 16 and reach out to
        // 288 on either side, in line with the 576-wide policy button above.
        var refuse = body.AddButton(null, Hue.Blue, width: 280).At(-148, window.ButtonY);
        var accept = body.AddButton(null, width: 280).At(148, window.ButtonY);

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
