/*
 * Checks how the game decides that it is too old to run and what it does then. A server reply
 * yields the required version, and may switch advertising on the way; that version is compared
 * with the installed one, and an outdated game is held at an update window before its catalogs are
 * loaded. The last test needs its three launches in order, because each starts from the switches
 * and the remembered requirement that the one before left on the shared device.
 */
using static Zandrel.Tests.ShellRig;

namespace Zandrel.Tests;

public class UpdateGateTests
{
    /// <summary>
    /// Parts compare as numbers, so 1.9.5 is older than 1.10.0 although it sorts after it as text.
    /// A missing part counts as zero, which makes 1.2 older than 1.2.1. An unreadable part, a
    /// fourth part or an empty installed version never asks for an update.
    /// </summary>
    [Theory]
    [InlineData("1.9.5", "1.10.0", true)]
    [InlineData("1.2", "1.2.1", true)]
    [InlineData("2.0.0", "1.99.99", false)]
    [InlineData("1.2.3", "1.2.x", false)]
    [InlineData("1.2.3", "1.2.3.4", false)]
    [InlineData("", "1.0.0", false)]
    public void VersionsCompareAsThreeNumbers(string installed, string required, bool isOutdated) =>
        Assert.Equal(isOutdated, AppVersionChecker.IsOutdated(installed, required));

    /// <summary>
    /// A list naming the installed version turns ads off, and a list without it turns them on. With
    /// no list, or a reply that is not JSON, ads stay as they were and the version is empty.
    /// </summary>
    [Theory]
    [InlineData("""{"app_version": "2.1", "ads_disabled_versions": ["0.1", "INSTALLED"]}""", true, "2.1", false)]
    [InlineData("""{"ads_disabled_versions": ["0.1"]}""", false, "", true)]
    [InlineData("[]", false, "", false)]
    [InlineData("<html>", true, "", true)]
    public void TheReplyNamesAVersionAndMaySwitchAds(string data, bool adsBefore, string version, bool adsAfter) =>
        LaunchBare(game =>
        {
            AdvertisementManager.Instance.AdsEnabledOnClient = adsBefore;
            // Three dollar signs make three braces mark the inserted value, so the single and
            // double braces of the JSON stand for themselves.
            var reply = $$$"""{"response": {"data": {{{data.Replace("INSTALLED", App.Version)}}} }}""";

            Assert.Equal(version, AppVersionChecker.ReadReply(reply));
            Assert.Equal(adsAfter, AdvertisementManager.Instance.AdsEnabledOnClient);
        });

    [Fact]
    public void AnOutdatedGameIsHeldOfflineTooUntilTheServerRelents()
    {
        using var device = new Device(new() { Language = "uk" });
        device.Launch(static game =>
        {
            game.Switch(switches => switches with { RequiredVersion = "99.0.0" });
            var window = game.WaitForWindow<InfoWindowController>();
            Assert.Equal(("Доступно обновление!", "Обновить"), (window.titleLabel.Text, window.okButtonLabel.Text));

            var links = new List<string>();
            // The interceptor must be in place before the click, as it collects the store link
            // that the button opens.
            App.LinkInterceptor = link =>
            {
                links.Add(link.OriginalString);
                return true;
            };
            game.Click(window.okBtn);
            // The button does not let the player through: a fresh update window replaces the
            // answered one.
            Assert.NotSame(window, game.WaitForWindow<InfoWindowController>());
            Assert.Equal([Main.playStoreLink], links);
            Assert.False(LibraryManager.HasCatalogs);

            // The server relents just as the device goes offline, so the next launch cannot learn
            // of it and must hold the game by what it remembers.
            game.Switch(switches => switches with { RequiredVersion = "0.0.1", Offline = true });
        });
        device.Launch(static game =>
        {
            game.WaitForWindow<InfoWindowController>();
            // The connection returns for the third launch; this one still ends on Escape with its
            // load unfinished.
            game.Switch(switches => switches with { Offline = false });
            game.Tap(Key.Escape);
            Assert.True(game.HasEnded && Scenes.isLoad);
        });
        device.Launch(static game => game.ReachTitle());
    }
}
