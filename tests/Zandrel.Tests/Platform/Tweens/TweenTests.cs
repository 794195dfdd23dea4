/*
 * Checks tweens, paths, sprite clips and state animators by running game time at sixty frames a
 * second and looking at the values and reports that come out. Listeners are attached before the
 * time runs, and most tests run on past the expected end, so that a second report would show.
 */
namespace Zandrel.Tests;

public class TweenTests
{
    /// <summary>
    /// The frame count is delay plus duration times sixty: (0.1 + 0.3) * 60 = 24. A tween of no
    /// length still takes one frame.
    /// </summary>
    [Theory]
    [InlineData(0, 0.5f, 30)]
    [InlineData(0.1f, 0.3f, 24)]
    [InlineData(0, 0, 1)]
    public void ATweenEndsExactlyOnceOnTimeAndOnTarget(float delay, float seconds, int frames) =>
        LaunchBare(game =>
        {
            var tween = new Node("node").Add(
                new TweenPosition
                {
                    To = new(0.3f, 7, 0),
                    Delay = delay,
                    Duration = seconds,
                }
            );
            List<long> ends = [];
            tween.OnFinished(() => ends.Add(Time.Frame));

            game.RunFor(1);

            Assert.Equal([frames], ends);
            // Compared without tolerance: the last frame must set the target itself, not a value
            // computed close to it.
            Assert.Equal(tween.To, tween.Node.Position);
            Assert.False(tween.Enabled);
        });

    [Fact]
    public void ReversePlayFinishesWithoutAForwardOneAndAListenerMayStartAgain() =>
        LaunchBare(static game =>
        {
            var tween = new Node("node").Add(
                new TweenAlpha
                {
                    From = 0,
                    To = 1,
                    Enabled = false,
                }
            );
            var (always, once) = (0, 0);
            tween.OnFinished(() => always++);
            tween.OnFinished(
                () =>
                {
                    once++;
                    // Restarts the tween from inside its own finish report, so finishing must not
                    // switch it off again afterwards.
                    tween.Replay();
                },
                once: true
            );

            // The tween still stands at its beginning, so playing backwards has nothing left to
            // cover and ends in one frame.
            tween.PlayReverse();
            game.Step();
            Assert.Equal((1, 1, 0f), (always, once, tween.Value));

            game.RunFor(2);
            Assert.Equal((2, 1, 1f), (always, once, tween.Value));
        });

    [Fact]
    public void PingPongTurnsRoundAndAResetShowsAtOnce() =>
        LaunchBare(static game =>
        {
            var tween = new Node("node").Add(
                new TweenRotation
                {
                    From = 10,
                    To = 110,
                    Style = TweenStyle.PingPong,
                }
            );

            game.RunFor(1.25f);
            // The tween lasts one second by default, so a quarter of the way back has been
            // covered: 110 - 25 = 85.
            Assert.Equal(85, tween.Value, 0.1f);

            tween.ResetToBeginning();
            // The tween was on its way back, so its beginning is To. The value changes without a
            // frame in between.
            Assert.Equal(110, tween.Value);
        });

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void APathGoesAtAnEvenSpeedAndReportsEachPoint(bool smooth) =>
        LaunchBare(game =>
        {
            var path = new Node("node").Add<TweenPath>();
            List<int> reached = [];
            path.WaypointReached += reached.Add;

            path.Begin([new(0, 0, 0), new(100, 0, 0), new(400, 0, 0)], seconds: 2, smooth);
            game.RunFor(1);
            // Half the time gives half of the whole length of 400. Equal time for each stretch
            // would put the node at 100 instead.
            Assert.Equal(200, path.Node.X, 2f);
            Assert.Equal([0, 1], reached);

            game.RunFor(1);
            Assert.Equal(400, path.Node.X);
            Assert.Equal([0, 1, 2], reached);
        });

    [Fact]
    public void ASpriteClipRestsOnItsLastFrameAndReportsOnce() =>
        LaunchBare(static game =>
        {
            var texture = new Texture(1, 1, 1, () => []);
            Sprite[] frames = [new("a", texture, default), new("b", texture, default)];
            var view = new Node("node").Add<WorldSprite>();
            var animator = view.Node.Add(new SpriteAnimator(new SpriteClip("open", frames, FramesPerSecond: 4)));
            var completions = 0;
            animator.Completed += _ => completions++;

            animator.Play("open");
            Assert.Same(frames[0], view.Sprite);
            // Two frames at four a second last 0.5 seconds, so the clip is still playing at 0.4.
            game.RunFor(0.4f);
            Assert.True(animator.IsPlaying);
            game.RunFor(1);

            Assert.Same(frames[1], view.Sprite);
            Assert.Equal((1, false), (completions, animator.IsPlaying));
        });

    [Fact]
    public void ATriggeredStateMakesItsEndCallAndHandsOver() =>
        LaunchBare(static game =>
        {
            var node = new Node("node");
            var endedAt = 0f;
            // EndCall reads the position that the state itself moves, so 10 proves that t = 1 was
            // applied before the call.
            var show = new AnimatorState("show", 0.5f, t => node.X = 10 * t)
            {
                Trigger = "Show",
                EndCall = () => endedAt = node.X,
                Next = "idle",
            };
            var animator = node.Add(new StateAnimator(show, new("idle", 1, t => node.Y = t) { Next = "idle" }));

            animator.SetTrigger("Show");
            game.RunFor(3);

            Assert.Equal((10, "idle"), (endedAt, animator.Current?.Name));
        });
}
