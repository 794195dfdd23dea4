/*
 * Checks when an audio source starts, holds and ends its sounds, by stepping a bare game and
 * reading what its speaker was given. The clips last half a second, so the frame counts must
 * change together with that length.
 */
namespace Zandrel.Tests;

public class AudioSourceTests
{
    /// <summary>
    /// At sixty frames a second the delay takes 60 frames and the clip 30. The steps outside the
    /// pause add up to 59 + 20 + 10 + 1 = 90, so the last one ends the clip.
    /// </summary>
    [Fact]
    public void AClipPlaysForItsLengthNotCountingPauses() =>
        LaunchBare(static game =>
        {
            var source = new Node("Audio").Add(new AudioSource { Clip = HalfSecond("bell") });

            source.PlayDelayed(1);
            game.Step(59);
            Assert.Empty(game.Speaker.Played);
            game.Step(20);
            source.Pause();
            game.RunFor(5);
            Assert.True(game.Speaker.Played.Single().IsPaused);
            source.Resume();
            game.Step(10);
            Assert.True(source.IsPlaying);
            game.Step();
            Assert.False(source.IsPlaying);
        });

    [Fact]
    public void ALoopOutlivesOneShotsFollowsMuteAndEndsWithItsNode() =>
        LaunchBare(static game =>
        {
            var source = new Node("Audio").Add(
                new AudioSource
                {
                    Clip = HalfSecond("theme"),
                    Loop = true,
                    Volume = 0.5f,
                }
            );
            // A one-shot's gain is its own volume times the source's, 0.5 × 0.5 = 0.25, and a null
            // clip adds no sound.
            source.PlayOneShot(HalfSecond("click"), 0.5f);
            source.PlayOneShot(null);
            source.Play();
            Assert.Equal(
                [("click", 0.25f, false, false), ("theme", 0.5f, true, false)],
                game.Speaker.Played.Select(sound => (sound.Name, sound.Gain, sound.Loops, sound.IsStopped))
            );

            game.RunFor(3);
            source.Mute = true;
            Assert.Empty(game.Speaker.AudibleLoops);
            source.Mute = false;
            // Playing again while the loop runs must leave one theme sounding, not two.
            source.Play();
            Assert.Equal(["theme"], game.Speaker.AudibleLoops);

            source.Node.Destroy();
            game.Step();
            Assert.Empty(game.Speaker.AudibleLoops);
        });

    static AudioClip HalfSecond(string name) => TestClip.Steady(name, seconds: 0.5f);
}
