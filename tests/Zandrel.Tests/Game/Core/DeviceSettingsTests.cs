/*
 * Checks how SettingsManager reads and writes the settings, one text of "name value" lines under
 * the Preferences key "Settings". Some tests write that text or its file directly and read it
 * through the manager; others go the other way. The manager keeps what it has read, so the order
 * of reads and writes matters.
 */
namespace Zandrel.Tests;

public class DeviceSettingsTests
{
    [Fact]
    public void SettingsStartFromTheDefaultsAndSurviveAKill()
    {
        using var device = new Device(new() { Language = "uk" });
        device.LaunchBare(static game =>
        {
            SettingsManager.SetPlatform("vk");
            SettingsManager.SetUid("77");
            game.Kill();
        });

        // The second launch shares the first one's device and so reads what was stored before the
        // kill. Only platform and uid were set; the device language "uk" gives the default "ru".
        Assert.Equal(
            "platform vk|id 0|synchronizedAccount local_0|isSynchronized false|lang ru|musicEnabled 1|soundEnabled 1|"
                + "libraryVersion 0|firstRunCompleted false|moneyMultiplicationCompleted false|"
                + "serverApplicationVersion 0|screenOrientation 0|uid 77|",
            device.LaunchBare(static game => Preferences.GetString("Settings").Replace("\r\n", "|"))
        );
    }

    [Fact]
    public void AnUntidyLegacyFileServesUntilTheFirstWrite() =>
        LaunchBare(static game =>
        {
            File.WriteAllText(
                App.DeviceFolder + "/Settings",
                "platform ok\nplatform vk\nlang e n\nscreenOrientation x\n"
            );

            // The first of two platform lines wins, and a language with a space in it reads as
            // empty.
            Assert.Equal(("ok", ""), (SettingsManager.GetPlatform(), SettingsManager.GetLanguage()));
            Assert.False(SettingsManager.IsOrientationLocked());
            // This first write turns the line ends into \r\n and replaces the unreadable
            // orientation, but keeps the doubled platform and the odd language line. The line
            // break inside the uid must not create a setting of its own.
            SettingsManager.SetUid("1\nisSynchronized true");

            Assert.StartsWith(
                "platform ok\r\nplatform vk\r\nlang e n\r\nscreenOrientation 5\r\n",
                Preferences.GetString("Settings")
            );
            Assert.False(SettingsManager.IsSynchronized());
        });

    [Fact]
    public void AReadSettingIsKeptButAnEmptyOneIsAskedForAgain() =>
        LaunchBare(static game =>
        {
            Assert.Equal(
                ("local", "", true),
                (SettingsManager.GetPlatform(), SettingsManager.GetUid(), SettingsManager.IsSoundEnable())
            );

            // This goes past the manager: platform and sound keep the values already read, while
            // the uid, empty before, is looked up again and gives "9".
            Preferences.SetString("Settings", "platform vk\r\nsoundEnabled 0\r\nuid 9\r\n");

            Assert.Equal(
                ("local", "9", true),
                (SettingsManager.GetPlatform(), SettingsManager.GetUid(), SettingsManager.IsSoundEnable())
            );
        });

    [Theory]
    [InlineData(ScreenOrientation.Portrait, true)]
    [InlineData(ScreenOrientation.AutoRotation, false)]
    public void UnlockingRespectsThePlayersLock(ScreenOrientation stored, bool staysUpright) =>
        LaunchBare(game =>
        {
            SettingsManager.SetScreenOrientation(stored);
            Screen.Orientation = ScreenOrientation.Portrait;

            SettingsManager.UnlockOrientation();

            // A stored Portrait keeps the screen upright after the unlock, while AutoRotation lets
            // it leave the portrait set above.
            Assert.Equal(staysUpright, Screen.IsPortrait);
        });
}
