namespace Zandrel.Tests;

/// <summary>
/// Windows and screens whose texts once ran into their buttons or out of their frames, photographed in both orientations and
/// languages: not one text may be cut, cross another or lie over a button.
/// </summary>
public class WindowTextTests
{
    [Theory]
    [InlineData("OfferShots.AskBoost")]
    [InlineData("MailboxShots.Mailbox")]
    public void TheTextsOfAWindowStayClear(string scene)
    {
        var folder = Directory.CreateTempSubdirectory("zandrel-window-").FullName;
        try
        {
            var faults = ShotsCommand.Check(scene, folder);
            Assert.True(faults.Count == 0, string.Join("\n", faults));
        }
        finally
        {
            Directory.Delete(folder, recursive: true);
        }
    }
}
