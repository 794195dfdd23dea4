/*
 * Fits the backdrop to the screen's orientation and fills in the label; on creation it also
 * publishes itself as the static instance through which other code can reach the splash.
 */
namespace Zandrel.Game;

/// <summary>The picture that covers the screen between two scenes.</summary>
public sealed class SplashController : Component
{
    public static SplashController? instance;

    public required Label label;
    public required OrientationController orientationController;
    public required UiTexture orientableBackground;

    public void SetBackgroundForLandscape() => orientableBackground.AspectRule = AspectRule.BasedOnWidth;

    public void SetBackgroundForPortrait() => orientableBackground.AspectRule = AspectRule.BasedOnHeight;

    protected override void OnCreate()
    {
        instance = this;
        label.Text = LocaleManager.instance.GetItem("splash-label");
        // Neither handler runs here, so the backdrop keeps the rule it was built with until the
        // first turn is reported.
        orientationController.ToLandscapeEvent += (_, _) => SetBackgroundForLandscape();
        orientationController.ToPortraitEvent += (_, _) => SetBackgroundForPortrait();
    }
}
