/*
 * Builds the splash as one node tree: a UI root and panel, a fade that starts disabled, the
 * backdrop, a sleeping cat and the label, all tied together by the SplashController.
 */
namespace Zandrel.Game;

static class SplashTemplate
{
    [Template("Splash")]
    static Node Build()
    {
        var splash = new Node("Splash") { Layer = Kit.UiLayer };
        splash.Add<UiRoot>();
        splash.Add(new Panel { Depth = PanelDepth.Splash });

        // It covers the screen at once, because the old scene goes in the same frame. Only its leaving is a fade.
        splash.Add(
            new TweenAlpha
            {
                From = 0,
                To = 1,
                Duration = GlobalSceneManager.splashFadeDuration,
                Factor = 1,
                Enabled = false,
            }
        );

        var background = splash.AddBackdrop("splash");
        background.Node.Add<Collider>();
        splash.AddCat(CatPose.Sleeping, height: 264).At(0, 64);
        // The controller comes after the backdrop because it takes it as a field. The label starts
        // empty, since the controller's OnCreate sets its text from the locale.
        splash.Add(
            new SplashController
            {
                orientableBackground = background,
                orientationController = splash.Add<OrientationController>(),
                label = splash
                    .AddText("", TextStyle.Light with { Size = 36 }, 640)
                    .At(0, -152)
                    .Floating(8, seconds: 1.6f),
            }
        );
        return splash;
    }
}
