using System.Runtime.InteropServices;
using SDL;
using Zandrel.Desktop;

namespace Zandrel.Tests;

public class SpeakerTests
{
    const float ClipSeconds = 0.1f;
    const int ClipSamples = (int)(TestClip.Rate * ClipSeconds);

    /// <summary>A clip's length as the device writes it: two channels of 16-bit samples.</summary>
    const int ClipBytes = 2 * sizeof(short) * ClipSamples;

    [Fact]
    public void AOneShotIsHeardWholeOverAnUnbrokenLoop()
    {
        var heard = Record(
            (speaker, recordedBytes) =>
            {
                var loop = speaker.Play(Steady(level: 4000), loop: true, gain: 0.5f);
                speaker.Play(Steady(level: 8000), loop: false, gain: 1);
                RunFrames(speaker, until: () => speaker.VoiceCount == 1);

                // The device keeps its own pace, slower than this thread's under load. Two clips' length more in the
                // file leaves at least one of the loop alone, whatever the one-shot's tail still in the buffers.
                var oneShotEnded = recordedBytes();
                RunFrames(speaker, until: () => recordedBytes() >= oneShotEnded + 2 * ClipBytes);
                loop?.Stop();
                speaker.Update();
                Assert.Equal(0, speaker.VoiceCount);
            }
        );

        var sound = heard.AsSpan().Trim((short)0).ToArray();
        Assert.Equal(2 * ClipSamples, sound.Count(level => level > 6000));
        Assert.InRange(sound.Count(level => level == 2000), 2 * ClipSamples, int.MaxValue);
        Assert.DoesNotContain((short)0, sound);
    }

    [Fact]
    public void AShortLoopOutlastsAStallRightAfterItStarts()
    {
        var heard = Record(
            (speaker, recordedBytes) =>
            {
                var loop = speaker.Play(Steady(level: 4000), loop: true, gain: 1);
                Thread.Sleep(TimeSpan.FromSeconds(5 * ClipSeconds));
                RunFrames(speaker, until: () => recordedBytes() >= 8 * ClipBytes);
                loop?.Stop();
            }
        );

        var sound = heard.AsSpan().Trim((short)0).ToArray();
        Assert.InRange(sound.Length, 2 * 6 * ClipSamples, int.MaxValue);
        Assert.DoesNotContain((short)0, sound);
    }

    /// <summary>Runs frames as the host does, until the condition holds.</summary>
    static void RunFrames(Speaker speaker, Func<bool> until)
    {
        for (var frame = 0; !until(); frame++)
        {
            Assert.InRange(frame, 0, 1000);
            speaker.Update();
            Thread.Sleep(16);
        }
    }

    /// <summary>The stereo samples that SDL mixes, by way of its driver that writes them to a file.</summary>
    static short[] Record(Action<Speaker, Func<long>> play)
    {
        using var device = new Device();
        var file = Path.Combine(device.DataFolder, "sound.raw");
        SDL3.SDL_SetHintWithPriority(SDL3.SDL_HINT_AUDIO_DRIVER, "disk", SDL_HintPriority.SDL_HINT_OVERRIDE);
        SDL3.SDL_SetHint(SDL3.SDL_HINT_AUDIO_DISK_OUTPUT_FILE, file);
        using (var speaker = new Speaker())
            play(speaker, () => File.Exists(file) ? new FileInfo(file).Length : 0);
        return MemoryMarshal.Cast<byte, short>(File.ReadAllBytes(file)).ToArray();
    }

    static AudioClip Steady(short level) => TestClip.Steady("steady", ClipSeconds, level);
}
