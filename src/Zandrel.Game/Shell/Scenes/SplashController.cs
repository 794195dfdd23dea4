namespace Zandrel.Game;

// TODO: the splash's label and picture.
public sealed class SplashController : Component
{
    static class Templates
    {
        [Template("Splash")]
        static Node Build()
        {
            var splash = new Node("Splash");
            splash.Add<UiRoot>();
            splash.Add(new Panel { Depth = PanelDepth.Splash });
            splash.Add(
                new TweenAlpha
                {
                    From = 0,
                    To = 1,
                    Duration = GlobalSceneManager.splashFadeDuration,
                }
            );
            splash.AddShade(Color.Hex(0x141833));
            return splash;
        }
    }
}
