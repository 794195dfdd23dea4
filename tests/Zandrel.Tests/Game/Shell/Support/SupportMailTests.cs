/*
 * Checks the support mail from the facts gathered about the player, through the plain text body,
 * to the escaped link that the submit dialog opens. The link test compares the whole address, so
 * any change in the order, the names or the escaping of the lines breaks it.
 */
namespace Zandrel.Tests;

public class SupportMailTests
{
    [Fact]
    public void TheSubmitDialogsWriteButtonOpensAMailWithEveryCharacterEscaped() =>
        Launch(static game =>
        {
            game.ReachTitle();
            // The prefix holds characters that would break a link if left raw: an ampersand would
            // begin a new mail field. It is set before the button is clicked, when the body is put
            // together.
            LocalizationLibrary.instance!.dict.Set("mail-prefix", "Hi & bye + Привет?");
            WindowsManager.instance.ShowSubmit();
            game.Click(game.WaitForWindow<SubmitController>().writeBtn);
            // The link need not be open as soon as the click returns, so the test waits for it.
            game.RunUntil(() => game.Window.OpenedLinks.Count > 0);

            // Line breaks and equals signs are escaped like the rest, as %0A and %3D. Each
            // Cyrillic letter becomes two UTF-8 bytes, so the first one gives %D0%9F.
            var body = string.Join(
                "%0A",
                "_____________",
                "Hi%20%26%20bye%20%2B%20%D0%9F%D1%80%D0%B8%D0%B2%D0%B5%D1%82%3F",
                "Locale%3Den",
                "PlatformId%3D" + Uri.EscapeDataString(SharedPrefs.UniqueId),
                "Platform%3DandVK",
                "Device%3D" + Uri.EscapeDataString(DeviceInfo.Device.Model),
                "Build%3D" + App.Version,
                "_____________"
            );
            var link = Assert.Single(game.Window.OpenedLinks).OriginalString;
            Assert.Equal("mailto:support@zandrel.invalid?subject=Zandrel%20VK&body=" + body, link);
        });

    /// <summary>
    /// German falls back to en and Ukrainian to ru. The social id is appended to the platform name
    /// only for a synchronised account: vk gives andVK, or andVK123 with the id.
    /// </summary>
    [Theory]
    [InlineData("de", "vk", false, "en", "andVK")]
    [InlineData("uk", "vk", true, "ru", "andVK123")]
    [InlineData("ru", "ok", false, "ru", "andOK")]
    [InlineData("en", "ok", true, "en", "andOK123")]
    public void TheMailQuotesTheLanguageAndTheAccount(
        string language,
        string platform,
        bool synchronized,
        string locale,
        string platformName
    ) =>
        Launch(
            game =>
            {
                game.FinishLoading();
                SettingsManager.SetPlatform(platform);
                SettingsManager.SetSynchronized(synchronized);
                UserData.instance.socialID = "123";

                var data = GameSupportHelper.GatherData();
                Assert.Equal((locale, platformName), (data.playerLocale, data.externalPlatformName));
            },
            new() { Language = language }
        );

    /// <summary>
    /// An empty prefix still takes up a line, hence the two line breaks after the rule. Facts that
    /// the builder was not given keep their names with nothing after the equals sign.
    /// </summary>
    [Fact]
    public void AnEmptyPrefixKeepsItsLineBetweenTheRuleAndTheFacts()
    {
        var desk = new OmnideskBuilder().SetLocale("en").SetPlatform("andVK").SetDevice("Desk").ToOmnidesk();
        Assert.StartsWith("_____________\n\nLocale=en\nPlatformId=\nPlatform=andVK\n", desk.GetMailBody(""));
        Assert.EndsWith("Build=\n_____________", desk.GetMailBody(""));
    }
}
