/*
 * Checks the kitten's chase on the map: its run to the target level, the bubble that counts the
 * time down, and what happens when levels in design or the map's end lie in its way.
 * ReadyForAChase has to come before the map is entered, because the chase begins on entry. The
 * tests that follow a run step the game until CatchMeManager reports it begun, and only then wait
 * for its end. IsRunning is also false before the kitten sets off, so waiting for the end alone
 * would return at once.
 */
namespace Zandrel.Tests;

public class KittenTests
{
    /// <summary>
    /// Read anew on each use, so it gives the instance that is current after the player has been
    /// set up.
    /// </summary>
    static UserData User => UserData.instance;

    /// <summary>A player at level 10 or another, for whom a chase of five levels begins after level 5.</summary>
    static void ReadyForAChase(GameDriver game, int level = 10)
    {
        game.SetUpPlayer(level);
        CatchMeLibrary.instance[CatchMeLibrary.SettingsId].level_min = 5;
        User.catchMe.ResetChase();
    }

    /// <summary>Enters the map and waits until the kitten has set off; returns it.</summary>
    static KittenAnimator KittenOnItsWay(GameDriver game)
    {
        game.ReachMap();
        var map = game.WaitForScene<MapScene>();
        // A map without a chase has a null kitten, so it is read only once the run has begun.
        game.RunUntil(static () => CatchMeManager.Instance.IsRunning);
        return map.kitten!;
    }

    static void WaitForTheRunToEnd(GameDriver game) => game.RunUntil(static () => !CatchMeManager.Instance.IsRunning);

    [Fact]
    public void TheKittenRunsToItsTargetWhileTheMapWaitsAndTheCameraComesBack() =>
        Launch(static game =>
        {
            ReadyForAChase(game);
            game.ReachMap();
            var map = game.WaitForScene<MapScene>();
            game.RunUntil(() => CatchMeManager.Instance.IsRunning);
            var kitten = map.kitten!;
            var start = kitten._cameraStartPosition;

            Assert.Equal(game.ButtonOf(10).Node.Position, kitten._path[0]);
            // The path includes the button it starts from: five entries from level 10 are 10, 11,
            // 12, 13 and 14.
            Assert.Equal((14, 5), (User.catchMe.TargetLevel, User.catchMe.KittenPath.Count));

            // While it runs, a level's button and the map itself wait.
            game.Click(game.ButtonOf(10));
            game.Drag(new(60, 300), new(60, 500));
            Assert.Null(game.TopWindow);
            game.RunFor(1);
            // The camera must have left its start height during the run, or finding it there
            // afterwards would prove nothing about its return.
            Assert.True(game.MapCamera.Y > start.Y);

            game.RunUntil(() => !CatchMeManager.Instance.IsRunning);
            Assert.Equal(game.ButtonOf(14).Node.XY, kitten.Node.XY);
            Assert.Equal("Idle", kitten._anim!.Current);
            Assert.Equal(start.Y, game.MapCamera.Y, 0.01f);
            Assert.True(User.catchMe.IsStarted);

            // The same click opened nothing during the run, so the window now shows that the map
            // takes input again.
            game.Click(game.ButtonOf(10));
            game.WaitForWindow<StartLevelWindowController>();
        });

    [Fact]
    public void OnTheNextVisitTheKittenWaitsOnItsTarget() =>
        Launch(static game =>
        {
            ReadyForAChase(game);
            game.ReachMap();
            game.RunUntil(() => CatchMeManager.Instance.IsRunning);
            game.RunUntil(() => !CatchMeManager.Instance.IsRunning);

            // The chase is already started by the first visit, so this second entry must place the
            // kitten on level 14 without another run.
            GlobalSceneManager.instance.ShowMap();
            var map = game.WaitForMapAtRest();
            game.RunFor(1);
            Assert.False(CatchMeManager.Instance.IsRunning);
            Assert.Equal(game.ButtonOf(14).Node.XY, map.kitten!.Node.XY);
            // It sits on the back of the cushion, as the hero does, and leaves the level's number in sight.
            var number = game.ButtonOf(14).Node.Child("Digit");
            // The digits' heights are relative to the number and the number's to its button, hence
            // the sum. The kitten's body is measured from the kitten's own node, which stands at
            // the button's place, so the two heights compare directly.
            var numberMiddle = number.Y + number.Children.Average(static digit => digit.Y);
            Assert.True(map.kitten.Node.Child("Body").Y > numberMiddle + 8, "the kitten sits on the number");
            // On the cushion's shoulder, it leaves the whole number in sight, the air in its clip's frames aside.
            var figure = Bounds.Of(map.kitten.Node.Child("Body"), map.kitten.Node).Grown(-12);
            var digits = Bounds.Of(number, game.ButtonOf(14).Node);
            Assert.False(figure.Overlaps(digits.Grown(4)), $"the kitten at {figure} covers the number at {digits}");
        });

    [Fact]
    public void NoChaseRunsIntoALevelInDesign() =>
        Launch(static game =>
        {
            ReadyForAChase(game);
            // Levels count as in design from this one on. A chase from level 10 would end on 14,
            // past the last level that is out, 12.
            Controls.instance.level_design = 13;
            game.ReachMap();
            var map = game.WaitForMapAtRest();
            game.RunFor(1);

            Assert.Null(map.kitten);
            Assert.False(User.catchMe.IsStarted);
        });

    [Fact]
    public void OverTheKittenABubbleCountsTheChaseDownAndEndsItWhenTheTimeIsUp() =>
        Launch(static game =>
        {
            ReadyForAChase(game);
            var kitten = KittenOnItsWay(game);
            Assert.False(kitten.hint.IsAlive());
            WaitForTheRunToEnd(game);

            var hint = kitten.hint!;
            Assert.Equal(LocaleManager.instance.GetItem("catchMe_hint_title"), hint.hintTitle.Text);
            var duration = CatchMeLibrary.instance[CatchMeLibrary.SettingsId].duration;
            // The countdown goes on during the run: five seconds are gone when it ends, and seven
            // after two more.
            Assert.Equal(QBExtension.SecondsToTime(duration - 5, showHours: true), hint.timer.Text);
            // The whole number 1 asks for equality to one decimal place, not for a tolerance of
            // one pixel.
            Assert.Equal(game.PixelOf(kitten.Node).X, game.PixelOf(hint.Node).X, 1);
            game.RunFor(2);
            Assert.Equal(QBExtension.SecondsToTime(duration - 7, showHours: true), hint.timer.Text);

            // Some seconds have already been played, so a jump by the full duration lands past the
            // chase's end; the frames after it let the map act on that.
            game.JumpClock(TimeSpan.FromSeconds(duration));
            game.RunFor(1.1f);
            Assert.True(User.catchMe.IsCooldown);
            Assert.False(hint.IsAlive());
            Assert.False(kitten.IsAlive());
            Assert.True(kitten.Node.IsDestroyed);
        });

    [Fact]
    public void ATapPutsTheBubbleAwayAndATapOnTheKittenBringsItBack() =>
        Launch(static game =>
        {
            ReadyForAChase(game);
            var kitten = KittenOnItsWay(game);
            WaitForTheRunToEnd(game);
            // MoveCamera takes a distance, not a position. The camera went back to its start after
            // the run, so it is brought level with the kitten for the clicks to reach it.
            game.Map.MoveCamera(kitten.Node.Y - game.MapCamera.Y);
            game.Step();

            game.Click(kitten.hint!.button);
            game.Step();
            Assert.False(kitten.hint.IsAlive());

            game.Click(kitten.Node);
            Assert.True(kitten.hint.IsAlive());
            // Putting the bubble away must leave the chase itself going.
            Assert.False(User.catchMe.IsCooldown);
        });

    [Fact]
    public void AKittenThatRunsOffTheMapTakesItsBubbleAlong() =>
        Launch(static game =>
        {
            // The first map's buttons end at level 30, short of where the kitten runs to.
            ReadyForAChase(game, level: 27);
            // The chase covers levels 27 to 31, so the levels in design have to begin beyond 31
            // for it to start.
            Controls.instance.level_design = 40;
            var kitten = KittenOnItsWay(game);
            Assert.Equal((31, true), (User.catchMe.TargetLevel, User.catchMe.nextZoneContinue));

            WaitForTheRunToEnd(game);
            Assert.False(kitten.Node.IsActiveInTree);
            Assert.False(kitten.hint.IsAlive());
        });
}
