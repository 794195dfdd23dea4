/*
 * Tests what the running app does around the game itself: choosing a text table, hearing the back
 * key, saving on quit, and returning from a minimised window. Each test works through a launched
 * game and reads shared state such as UserData.instance and Main.instance.
 */
using static Zandrel.Tests.ShellRig;

namespace Zandrel.Tests;

public class MainTests
{
    static UserData User => UserData.instance;

    /// <summary>
    /// A language without a table of its own borrows another: Belarusian takes Russian, and
    /// Japanese ends at English.
    /// </summary>
    [Theory]
    [InlineData("be", "ru")]
    [InlineData("pt", "por_br")]
    [InlineData("nb", "no")]
    [InlineData("ja", "en")]
    public void TheDeviceLanguageChoosesATextTable(string language, string table) =>
        Assert.Equal(table, LaunchBare(static _ => Main.GetApplicationSystemLanguage(), new() { Language = language }));

    /// <summary>
    /// A running scenario blocks the key even in the empty scene. One that is merely not ended
    /// blocks it on the map but not in the empty scene.
    /// </summary>
    [Theory]
    [InlineData("EmptyScene", 3, -1, false)]
    [InlineData("MapScene", -1, 100500, false)]
    [InlineData("EmptyScene", -1, 100500, true)]
    public void TheTutorialHoldsTheBackKey(string scene, int running, int notEnded, bool isHeard) =>
        Launch(game =>
        {
            game.EnterEmptyScene(scene);
            (TutorialController.currentScenario, TutorialController.instance.NotEndedScenario) = (running, notEnded);
            var wasHeard = false;
            Main.instance.onEscapeClick += () => wasHeard = true;
            game.Tap(Key.Escape);

            Assert.Equal(isHeard, wasHeard);
        });

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void QuittingSavesTheProfileOnlyOnceItHasLoaded(bool hasLoaded)
    {
        using var device = new Device(new() { Offline = true });
        device.Launch(static game => game.SetUpPlayer(level: 2));
        device.Launch(game =>
        {
            // The second launch stops either after loading or as soon as the privacy flag is set,
            // while loading still goes on. The third launch shows whether the 777 coins were saved
            // on quitting.
            game.RunUntil(() => hasLoaded ? !Scenes.isLoad : User.privacyAccept);
            User.money.SetCount(CurrencyLibrary.Coins, 777);
        });

        device.Launch(game =>
        {
            game.FinishLoading();
            Assert.Equal(hasLoaded, User.money.Coins == 777);
        });
    }

    [Fact]
    public void LivesGrowWhileTheWindowIsMinimised() =>
        Launch(static game =>
        {
            game.EnterEmptyScene();
            User.life.ChangeCount(-3);
            game.Minimise();
            game.JumpClock(TimeSpan.FromDays(1));
            game.Restore();

            Assert.True(User.life.isFull);
        });

    [Fact]
    public void OnlyTheFirstCountAfterAReturnToTheMapCanOpenTheMailbox() =>
        Launch(static game =>
        {
            game.EnterEmptyScene("MapScene");
            game.Minimise();
            game.Restore();
            // The first count after the return is 0 and uses up the chance, so the 2 that follows
            // must open nothing.
            User.viralityCount = 0;
            User.viralityCount = 2;

            Assert.False(Scenes.inProcess);
        });
}
