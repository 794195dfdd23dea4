/*
 * Checks the small visual effects: button presses, the colour run, sprite tweeners and the
 * activated sprite. Each test builds a bare node with the component on it, steps the game by
 * frames or seconds, and compares scale, colour or position at chosen moments. The results rest on
 * the game's own clock, so the number of frames run before a check is part of what is tested.
 */
using static Zandrel.Tests.Easel;

namespace Zandrel.Tests;

public class EffectTests
{
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void AButtonSinksWhileHeldEvenRightAfterAClick(bool animatesChild) =>
        LaunchBare(game =>
        {
            var button = UiNode().Add(new Collider { Area = new(-50, -50, 50, 50) }).Node;
            var animated = animatesChild ? button.AddChild("Face") : button;
            // ButtonScaleAnimation moves the child node and ButtonAnimation the button's own,
            // which is why the scale is read from a different node in each case.
            button.Add<Component>(animatesChild ? new ButtonScaleAnimation() : new ButtonAnimation());
            game.Step();

            game.Click(button);
            // The press comes while the click's own animation may still be running, and must win
            // over it: 0.3 s later the scale is 0.9.
            game.Press(Middle);
            game.RunFor(0.3f);
            Assert.Equal(new(0.9f), animated.Scale);

            game.Release(Middle);
            game.RunFor(0.3f);
            Assert.Equal(Vector2.One, animated.Scale);
            // A finished tween must take itself off the node.
            Assert.Null(button.Find<TweenScale>());
        });

    [Fact]
    public void AColourRunPassesThroughTheHuesAndReportsItsEndOnce() =>
        LaunchBare(static game =>
        {
            var own = Color.Hex(0x336699);
            var sprite = new Node("Chameleon").Add(new WorldSprite { Color = own });
            var runner = sprite.Node.Add(new ColorRunner { sprite = sprite, startColor = Color.Hex(0x0000FF) });
            var ends = 0;
            runner.AddFinishCallback(() => ends++);

            runner.Run();
            game.Step(8);
            // A second call in mid-run must neither jump back to the starting blue nor add another
            // end: the sprite is still green, and one end is counted below.
            runner.Run();
            Assert.True(
                sprite.Color is { R: < 0.01f, G: 1, B: < 0.01f },
                $"A third of the way round is green, not {sprite.Color}"
            );
            game.RunFor(1);
            Assert.Equal((1, own), (ends, sprite.Color));

            runner.Run();
            // Switching the runner off in mid-run counts as an end too: the callback comes a
            // second time and the sprite gets its own colour back.
            runner.Enabled = false;
            game.RunFor(1);
            Assert.Equal((2, own), (ends, sprite.Color));
        });

    /// <summary>
    /// Despite its name, speed holds a length in seconds. At 60 frames a second, 15 frames are 0.25
    /// s, half of 0.5 s; 40 frames overrun it and stay at 1; 45 frames backwards are a quarter of 3
    /// s, which leaves 0.75. A length of zero is done after one frame.
    /// </summary>
    [Theory]
    [InlineData(0.5f, true, 15, 0.5f)]
    [InlineData(0.5f, true, 40, 1)]
    [InlineData(3, false, 45, 0.75f)]
    [InlineData(0, true, 1, 1)]
    public void SpriteTweenersGoTheWholeWayInTheirOwnLength(float seconds, bool forward, int frames, float expected) =>
        LaunchBare(game =>
        {
            var sprite = new Node("Lock").Add<WorldSprite>();
            sprite.Node.Add(new spr2dQBColorTweener { to = Color.White, speed = seconds }).Play(forward);
            sprite.Node.Add(new spr2dQBScaleTweener { to = Vector2.One, speed = seconds }).Play(forward);

            game.Step(frames);

            Assert.Equal(expected, sprite.Alpha, 0.001f);
            Assert.Equal(expected, sprite.Node.Scale.X, 0.001f);
        });

    [Fact]
    public void AnActivatedSpriteFliesInOverTheDullOneAfterItsDelay() =>
        LaunchBare(static game =>
        {
            var template = new Template("Star", () => new Node("Star").Add<UiSprite>().Node);
            var star = UiNode()
                .Add(
                    new ActivatableSprite
                    {
                        spriteDisabled = template,
                        spriteEnabled = template,
                        spriteEnabledPositionOriginal = new(0, 100, 0),
                        spriteEnabledScaleOriginal = new(3),
                        spriteEnabledDepth = 8,
                        activateTimeoutDuration = 0.5f,
                        animationDuration = 0.25f,
                    }
                );

            star.Activate();
            // At 0.4 s of the 0.5 s delay the dull sprite is still alone.
            game.RunFor(0.4f);
            Assert.Single(star.Node.Children);
            game.RunFor(0.1f);
            var bright = star.Node.Children[1];
            // At 0.5 s the bright one has just appeared, still at its starting height, scale and
            // depth.
            Assert.Equal((100, 3, 8), (bright.Y, bright.Scale.X, bright.Get<UiSprite>().Order));
            // The flight takes 0.25 s, so after 0.3 s the bright sprite rests at height 0 and
            // scale 1.
            game.RunFor(0.3f);
            Assert.Equal((0, 1), (bright.Y, bright.Scale.X));
        });
}
