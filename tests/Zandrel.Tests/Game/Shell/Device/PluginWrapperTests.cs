/*
 * Checks the wrappers for the store's rating page and for the tracking permission by calling each
 * and reading what the game then shows, announces and logs.
 */
namespace Zandrel.Tests;

public class PluginWrapperTests
{
    [Fact]
    public void RatingOpensTheGamesStorePageWithTheHint() =>
        LaunchBare(static game =>
        {
            RateApp.Instance.OpenMarket("Five stars & a word, please");

            var page = game.WaitForSheet();
            Assert.Equal("Five stars & a word, please", page.Text);
            Assert.Null(page.FindControl("Install"));
        });

    /// <summary>
    /// "3" is read as Authorized, while "later" is no number and must come out as NotDetermined.
    /// </summary>
    [Theory]
    [InlineData("3", ATTracking.EAuthorizationStatus.Authorized)]
    [InlineData("later", ATTracking.EAuthorizationStatus.NotDetermined)]
    public void ATrackingAnswerIsReadAsANumberAndAnnounced(string answer, ATTracking.EAuthorizationStatus status) =>
        LaunchBare(game =>
        {
            var heard = new List<ATTracking.EAuthorizationStatus>();
            ATTracking.Events.OnDone_TrackingAuthorization += heard.Add;

            ATTracking.ListenerFactory.Create().Get<ATTracking.iOSListener>().OnReceive_Status(answer);

            Assert.Equal([status], heard);
            Assert.Contains(game.Logged, entry => entry.Message == "ATTracking OnReceive_Status: " + status);
            // The answer is announced but not kept here: after "3" the manager's own status still
            // reads NotDetermined.
            Assert.Equal(
                ATTracking.EAuthorizationStatus.NotDetermined,
                ATTracking.ATTrackingManager.AuthorizationStatus()
            );
        });
}
