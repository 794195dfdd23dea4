/*
 * Launches the game with and without a chosen build flavour to check that the map's banner is
 * tried only where the flavour allows it, and that its pending retry ends when the map goes.
 */
namespace Zandrel.Tests;

public class MapBannerTests
{
    static ShowBannerController Banner => ShowBannerController.Instance;

    /// <summary>
    /// Replaces the whole settings file in the device's data folder, so it is called before the
    /// launch. In the doubled-dollar string single braces are plain JSON and only the double ones
    /// are filled in.
    /// </summary>
    static void Flavour(Device device, string flavour) =>
        File.WriteAllText(
            Path.Combine(device.DataFolder, AppSettings.FileName),
            $$"""{ "buildFlavour": "{{flavour}}" }"""
        );

    [Fact]
    public void TheShippedFlavourNeverAsksForABanner()
    {
        using var device = new Device();
        device.Launch(static game =>
        {
            game.SetUpPlayer(12);
            game.ReachMap();
            game.WaitForMapAtRest();
            Assert.False(Banner.CanShowBanner());
            // Both calls are made although no banner is allowed; they must leave neither a retry
            // nor a log line.
            Banner.TryShowBanner();
            Banner.HideBanner();
            Assert.False(Banner.HasPendingRetry);
            Assert.DoesNotContain(
                game.Logged,
                static entry => entry.Message.StartsWith("ShowBannerController", StringComparison.Ordinal)
            );
        });
    }

    /// <summary>Offline the map's banner waits, trying once every few seconds, until the map goes.</summary>
    [Fact]
    public void UnderFbAndTheMapKeepsOneTryForItsBannerUntilItGoes()
    {
        using var device = new Device(new() { Offline = true });
        Flavour(device, QBEvents.FB_AND);
        device.Launch(static game =>
        {
            game.SetUpPlayer(12);
            game.ReachMap();
            game.WaitForMapAtRest();
            Assert.True(Banner.CanShowBanner());
            game.RunFor(6);
            Assert.True(Banner.HasPendingRetry);
            Assert.Contains(game.Logged, static entry => entry.Message == "ShowBannerController network not available");

            // A further call while a retry is waiting must not cancel it.
            Banner.TryShowBanner();
            Assert.True(Banner.HasPendingRetry);
            // Leaves the map for the TV; the 8 seconds give a retry that outlived the map time to
            // show itself.
            GlobalSceneManager.instance.ShowVideoAdv();
            game.RunFor(8);
            Assert.False(Banner.HasPendingRetry);
        });
    }
}
