using System.Runtime.InteropServices;
using SDL;
using Zandrel.Desktop;

namespace Zandrel.Tests;

public class SpeakerTests
{
    const float ClipSeconds = 0.1f;
    const int ClipSamples = (int)(TestClip.Rate * ClipSeconds);

    [Fact]
    public void AOneShotIsHeardWholeOverAnUnbrokenLoop()
    {
        var heard = Record(speaker =>
        {
            var loop = speaker.Play(Steady(level: 4000), loop: true, gain: 0.5f);
            speaker.Play(Steady(level: 8000), loop: false, gain: 1);
            for (var frame = 0; frame < 30 || speaker.VoiceCount > 1; frame++)
            {
                Assert.InRange(frame, 0, 1000);
                speaker.Update();
                Thread.Sleep(16);
            }
            loop?.Stop();
            speaker.Update();
            Assert.Equal(0, speaker.VoiceCount);
        });

        var sound = heard.AsSpan().Trim((short)0).ToArray();
        Assert.Equal(2 * ClipSamples, sound.Count(level => level > 6000));
        Assert.InRange(sound.Count(level => level == 2000), 2 * ClipSamples, int.MaxValue);
        Assert.DoesNotContain((short)0, sound);
    }

    /// <summary>The stereo samples that SDL mixes, by way of its driver that writes them to a file.</summary>
    static short[] Record(Action<Speaker> play)
    {
        using var device = new Device();
        var file = Path.Combine(device.DataFolder, "sound.raw");
        SDL3.SDL_SetHintWithPriority(SDL3.SDL_HINT_AUDIO_DRIVER, "disk", SDL_HintPriority.SDL_HINT_OVERRIDE);
        SDL3.SDL_SetHint(SDL3.SDL_HINT_AUDIO_DISK_OUTPUT_FILE, file);
        using (var speaker = new Speaker())
            play(speaker);
        return MemoryMarshal.Cast<byte, short>(File.ReadAllBytes(file)).ToArray();
    }

    static AudioClip Steady(short level) => TestClip.Steady("steady", ClipSeconds, level);
}
