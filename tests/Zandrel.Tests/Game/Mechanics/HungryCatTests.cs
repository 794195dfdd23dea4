/*
 * Checks how hungry cats share out the fish goal, change their look as they eat, and survive an
 * undo or the end of a level. The tests feed cats directly through HungryCatManager, or strike a
 * fish with the whip and follow its flight to the mouth. A cat's hunger counter, its phase and the
 * active clip under its cell view have to move together, so they are compared after feeding and
 * again after undo.
 */
namespace Zandrel.Tests;

public class HungryCatTests
{
    /// <summary>
    /// Looks up the instance at each use, so no test keeps a manager from an earlier level.
    /// </summary>
    static HungryCatManager Cats => HungryCatManager.Instance!;

    /// <summary>Cats side by side, each on three by three cells of its own.</summary>
    static string CatsInARow(int fish, int cats) =>
        $"goal fish {fish} / "
        + string.Join(
            " / ",
            Enumerable
                .Range(0, 3)
                .Select(row =>
                    string.Join(' ', Enumerable.Range(0, 3 * cats).Select(col => row == 1 && col % 3 == 1 ? "k" : "."))
                )
        )
        + " / k = cat";

    /// <summary>
    /// Shares are rounded down and the first cat gets the whole remainder: 10 fish for 4 cats give
    /// 2 each with 2 over, hence 4, 2, 2, 2. With 2 fish for 3 cats the even share is 0, and the
    /// first cat takes both.
    /// </summary>
    [Theory]
    [InlineData(10, 4, new[] { 4, 2, 2, 2 })]
    [InlineData(7, 3, new[] { 3, 2, 2 })]
    [InlineData(2, 3, new[] { 2, 0, 0 })]
    public void TheFishAreSharedEvenlyAndTheFirstCatTakesWhatIsLeft(int fish, int cats, int[] shares) =>
        Launch(game =>
        {
            game.Play(CatsInARow(fish, cats));

            Assert.Equal(shares, Cats.CatList.Select(cat => cat.HungerCounter));
            Assert.Equal(shares, Cats.CatList.Select(cat => cat.startHungerCounter));
            var hungry = Cats.CatList.Where(cat => cat.IsHunger).ToList();
            // The pick may differ from call to call, so it is repeated; a cat that is not hungry
            // must not turn up in any of the thirty.
            Assert.All(Enumerable.Range(0, 30), _ => Assert.Contains(Cats.GetHungryCat(), hungry));
        });

    /// <summary>The phase after each fish, and the one clip that shows it; a fed cat still eats what it is given.</summary>
    [Theory]
    [InlineData(6, new[] { 1, 1, 2, 2, 3, 4, 4 })]
    [InlineData(3, new[] { 1, 2, 4, 4 })]
    [InlineData(1, new[] { 4, 4 })]
    public void ACatFillsOutPhaseByPhaseAsItEats(int share, int[] phases) =>
        Launch(game =>
        {
            // Phase 4 means the share is eaten, however few fish that took: a share of 3 goes from
            // phase 2 straight to 4, and a share of 1 reaches 4 with its first fish.
            game.Play(CatsInARow(share, 1));
            var cat = Cats.CatList[0];
            var cellView = cat.CatView!.cellView!;
            List<int> seen = [];

            foreach (var _ in phases)
            {
                Cats.FeedCat(cat);
                game.Step(1);
                seen.Add(cat.CurrentPhase);
                Assert.Equal(["cat_" + cat.CurrentPhase], Clips(cellView));
                Assert.True(cat.CatView.mc!.isPlaying);
            }

            Assert.Equal(phases, seen);
            // Each row feeds one fish more than the share, and the counter does not stop at zero:
            // 6 minus 7 fish leaves -1.
            Assert.Equal(-1, cat.HungerCounter);
            // Every row ends with two feedings in phase 4, and the second must not add another
            // body to the clip.
            Assert.Single(cellView.Node.Child("cat_4").Children, part => part.Name == HungryCatView.BodyFor4PhasePath);
        });

    // The whip strikes the fish at (0, 0); the cat sits on the three columns to the right.
    const string FishBeside = """
        moves 20
        goal fish 4
        bar whip undo
        f  G  R  .  .  .
        B  R  Y  .  k  .
        G  B  G  .  .  .
        Y  G  B  P  Y  R
        f = fish
        k = cat
        """;

    [Fact]
    public void AStruckFishFliesIntoTheMouthAndUndoBringsBackTheFishAndTheCatsLook() =>
        Launch(static game =>
        {
            var user = game.SkipTitle();
            user.boosts[BoostLibrary.ID_CANCEL_TURN] = user.boosts[BoostLibrary.ID_WHIP] = 1;
            game.StartLevel(FishBeside);
            var cat = Cats.CatList[0];
            // Three fish eaten already bring the cat to its third phase, which the board keeps.
            for (var eaten = 0; eaten < 3; eaten++)
                Cats.FeedCat(cat);
            // Forces a save with three fish eaten; the undo below has to return to this state and
            // not to the unfed cat of the level's start.
            game.Board.SaveLevelState(isSaveForced: true);
            var fishView = GemsLayer.gemViews[game.GemAt((0, 0))!];

            // The fed look's mark is moved aside: the fish must make for the mouth of the look it was struck in.
            var marks = cat.CatView!.HungryCatMouthTransform!.Children;
            marks[3].Position += new Vector3(60, 60, 0);

            game.ClickBoost(BoostLibrary.ID_WHIP);
            game.TapCell((0, 0));
            game.RunUntil(() => Stage.Find<FeedCatAnimator>() is not null);
            var flight = Stage.Find<FeedCatAnimator>()!;
            // Marks are indexed from zero, so index 2 belongs to phase 3. The flight's target is
            // local to the fish's view and is converted to world space before the two are
            // compared.
            var mouth = marks[2].WorldXY;
            Assert.True(Vector2.Distance(mouth, fishView.Node.ToWorld(flight.positionAnimator.To.AsVector2())) < 0.5f);
            game.SettleBoard();
            // Hunger is 4 - 3 - 1 = 0, but the goal only drops from 4 to 3: the three fish fed by
            // direct calls do not count towards it.
            Assert.Equal((4, 0, 3), (cat.CurrentPhase, cat.HungerCounter, game.Level.fishCountToCollect));

            game.ClickBoost(BoostLibrary.ID_CANCEL_TURN);
            game.SettleBoard();

            // The cat is read from the list again, since the undo may have put another object in
            // its place; Single also rules out a duplicate.
            var restored = Cats.CatList.Single();
            Assert.Equal((3, 1, 4), (restored.CurrentPhase, restored.HungerCounter, restored.startHungerCounter));
            Assert.Equal(["cat_3"], Clips(restored.CatView!.cellView!));
            Assert.True(restored.CatView.mc!.isPlaying);
            Assert.Equal(4, game.Level.fishCountToCollect);
            var fish = game.GemAt((0, 0))!;
            Assert.True(fish.IsFish);
            Assert.True(GemsLayer.gemViews[fish].Node.IsActiveInTree);
        });

    /// <summary>Each cat draws from pools of its own, and none of them may outlive the level.</summary>
    [Fact]
    public void NoCatsClipIsLeftOverOnceTheLevelIsLeft() =>
        Launch(static game =>
        {
            game.SkipTitle();
            game.StartLevel(
                ModelRig.Lines(
                    "goal fish 4 / . . . . . . / . k . . k . / . . . . . . / R G R Y B G / G R G B Y B / k = cat"
                )
            );
            game.SettleBoard();
            foreach (var cat in Cats.CatList)
            {
                // Four fish for two cats make a share of 2, so both cats eat their fill and have
                // gone through more than one clip before the level is left.
                for (var fish = 0; fish < 2; fish++)
                    Cats.FeedCat(cat);
            }

            GlobalSceneManager.instance.ShowMap();
            game.WaitForMapAtRest();

            // Inactive clips are searched too, because a clip waiting in a pool would otherwise go
            // unnoticed.
            Assert.DoesNotContain(
                Stage.FindAll<MovieClip>(includeInactive: true),
                clip => clip.Node.Name.StartsWith("cat_", StringComparison.Ordinal) && !clip.Node.IsDestroyed
            );
        });

    /// <summary>
    /// Returns all active clips, not just the first, so that an old phase's clip left on beside the
    /// new one makes the comparison fail.
    /// </summary>
    static List<string> Clips(CellView view) =>
        [
            .. view
                .Node.Children.Where(child => child.Name.StartsWith("cat_", StringComparison.Ordinal) && child.IsActive)
                .Select(child => child.Name),
        ];
}
