/*
 * Checks how preferences survive a damaged file and a failed write, and that a name made from
 * outside text stays within its folder. Store and Stored each launch anew, so a value passes
 * between them only through the disk.
 */
namespace Zandrel.Tests;

public class PreferencesTests
{
    [Fact]
    public void ADamagedFileIsSetAsideAndTheLastGoodCopyServes()
    {
        using var device = new Device();
        Store(device, "old");
        Store(device, "new");
        var path = Path.Combine(device.DeviceFolder, Preferences.FileName);
        File.WriteAllText(path, """{"key": "ne""");

        // Read twice, since the first launch moves the damaged file away and the second must still
        // find the old value.
        Assert.Equal("old", Stored(device));
        Assert.Equal("old", Stored(device));
        Assert.Equal("""{"key": "ne""", File.ReadAllText(path + ".damaged-1"));
    }

    [Fact]
    public void AFailedWriteIsReportedAndLeavesTheOldFileWhole()
    {
        using var device = new Device();
        Store(device, "old");
        // A folder in the place of the temporary file makes the write fail before the old file is
        // touched.
        Directory.CreateDirectory(Path.Combine(device.DeviceFolder, Preferences.FileName + ".new"));

        Assert.False(Store(device, "new"));
        Assert.Equal("old", Stored(device));
    }

    [Theory]
    [InlineData("..")]
    [InlineData("")]
    [InlineData("../../etc/passwd")]
    [InlineData(@"C:\a\..\b")]
    public void OutsideTextStaysInsideItsFolder(string text)
    {
        var folder = Path.GetFullPath("folder");
        Assert.Equal(folder, Path.GetDirectoryName(Path.GetFullPath(Path.Combine(folder, Files.SafeName(text)))));
    }

    static bool Store(Device device, string value) =>
        device.LaunchBare(game =>
        {
            Preferences.SetString("key", value);
            return Preferences.Save();
        });

    static string Stored(Device device) => device.LaunchBare(static game => Preferences.GetString("key"));
}
