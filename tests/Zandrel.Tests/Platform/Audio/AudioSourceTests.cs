namespace Zandrel.Tests;

public class AudioSourceTests
{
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
            source.Play();
            Assert.Equal(["theme"], game.Speaker.AudibleLoops);

            source.Node.Destroy();
            game.Step();
            Assert.Empty(game.Speaker.AudibleLoops);
        });

    /// <summary>Stereo at 8 kHz, with an odd-sized chunk of no interest before the samples.</summary>
    static AudioClip HalfSecond(string name)
    {
        byte[] format = [1, 0, 2, 0, .. BitConverter.GetBytes(8000), .. BitConverter.GetBytes(32000), 4, 0, 16, 0];
        byte[] note = [.. "note"u8, 1, 0, 0, 0, 7, 0];
        byte[] data = [.. "data"u8, .. BitConverter.GetBytes(16000), .. new byte[16000]];
        return new(name, () => [.. "RIFF\0\0\0\0WAVEfmt "u8, 16, 0, 0, 0, .. format, .. note, .. data]);
    }
}
