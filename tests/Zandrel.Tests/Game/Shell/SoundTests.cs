/*
 * Checks the sound player's rules through the names and loops that the test speaker records, and
 * the sound files themselves by measuring their samples. For the files, Mono turns a WAV into one
 * channel; Decibels and Loudness measure its level, while Semitones, Power and BestShift compare
 * pitch. Themes and Effects list the expected files, so a sound added to the content must be added
 * there too.
 */
namespace Zandrel.Tests;

public class SoundTests
{
    [Fact]
    public void ANameSoundsOnceAFrameAndNotAtAllWhenSwitchedOff() =>
        LaunchBare(static game =>
        {
            var audio = AudioManager.instance;
            // Two plays in one frame give one click, and a play after the step gives the second.
            // Once sound is off, a play is silent and a loop returns null.
            audio.Play("click");
            audio.Play("click");
            game.Step();
            audio.Play("click");
            audio.ToggleSound();
            audio.Play("star_got");
            Assert.Null(audio.PlayLooped("fireball", isMusic: false, audio.Node));

            Assert.Equal(["click", "click"], game.Speaker.PlayedNames);
        });

    [Fact]
    public void AButtonClicksAsItGoesDownAndMusicUnderAParentIsNotHeldToOnceAFrame() =>
        LaunchBare(static game =>
        {
            var button = Easel.UiNode().Add(new Collider { Area = Rect.Around(default, new(100)) }).Node;
            button.Add<ButtonSound>();
            var audio = AudioManager.instance;

            game.Press(Easel.Middle);
            // The button is still held in this frame, so the click belongs to the press and the
            // release adds none.
            game.Step();
            game.Release(Easel.Middle);
            game.Step();
            // A play under a parent does not claim its name for the frame, so both sound. A play
            // without a parent does claim it, and a later one of that name returns null even under
            // a parent.
            audio.Play("win_theme_1_1", isMusic: true, parent: button);
            audio.Play("win_theme_1_1", isMusic: true, parent: button);
            audio.Play("lose_theme_1_1", isMusic: true);
            Assert.Null(audio.Play("lose_theme_1_1", isMusic: true, parent: button));

            Assert.Equal(["click", "win_theme_1_1", "win_theme_1_1", "lose_theme_1_1"], game.Speaker.PlayedNames);
        });

    [Theory]
    [InlineData("map_theme_1_1", 30)]
    [InlineData("levels_theme_1_1", 30)]
    [InlineData("win_theme_1_1", 10)]
    [InlineData("lose_theme_1_1", 10)]
    public void AThemeIsLongEnoughAndLoopsWithoutAClick(string theme, int seconds)
    {
        var wave = Wave.Parse(File.ReadAllBytes($"{ContentFolder.Locate()}/Sounds/{theme}.wav"));
        var samples = System.Runtime.InteropServices.MemoryMarshal.Cast<byte, short>(wave.Samples.Span);

        Assert.True(wave.Seconds >= seconds);
        // Compares the first sample with the same channel of the last frame, two from the end in
        // stereo. A larger jump where the loop joins would be heard as a click.
        Assert.InRange(samples[0] - samples[^wave.Channels], -200, 200);
    }

    static readonly string[] Themes = ["map_theme_1_1", "levels_theme_1_1", "win_theme_1_1", "lose_theme_1_1"];

    static readonly string[] Effects =
    [
        "click",
        "window_open",
        "window_close",
        "start_level",
        "unlock_level",
        "star_got",
        "end_energy",
        "gem_change",
        "gem_fall",
        .. Enumerable.Range(1, 8).Select(chain => $"gem_expl_{chain}"),
        "gem_exp_3_x_3",
        "special_gem",
        "destroy_1_lines",
        "destroy_3_lines",
        "destroy_gem_whip",
        "fireball",
        "shell_1_glass",
        "shell_2_ice",
    ];

    /// <summary>How far an effect may stray from the middle of the others before a player reaches for the volume.</summary>
    const float EffectSpreadDecibels = 4;

    [Fact]
    public void NothingClipsAndEveryEffectIsAsLoudAsTheOthersAndHeardOverEveryTheme()
    {
        var peaks = Themes.Concat(Effects).ToDictionary(name => name, name => Decibels(Mono(name).Max(MathF.Abs)));
        var loudness = Themes.Concat(Effects).ToDictionary(name => name, name => Loudness(Mono(name)));
        var loudestTheme = Themes.Max(theme => loudness[theme]);
        // The median: with 25 effects, index 12 of the sorted list has twelve on either side.
        // Unlike a mean, it is hardly moved by one stray effect.
        var middleEffect = Effects.Select(effect => loudness[effect]).Order().ElementAt(Effects.Length / 2);

        // Peaks must stay at least 1 dB below full scale.
        Assert.All(peaks, peak => Assert.True(peak.Value < -1, $"{peak.Key} peaks at {peak.Value:0.0} dB"));
        Assert.All(
            Effects,
            effect =>
            {
                Assert.True(loudness[effect] > loudestTheme, $"{effect} is drowned by the music");
                Assert.True(
                    Math.Abs(loudness[effect] - middleEffect) < EffectSpreadDecibels,
                    $"{effect} is at {loudness[effect]:0.0} dB, the others about {middleEffect:0.0} dB"
                );
            }
        );
    }

    /// <summary>The names above are those the game asks for; a sound that nothing plays is dead weight in every download.</summary>
    [Fact]
    public void TheContentMakesEverySoundThatIsPlayedAndNoOther()
    {
        var made = Directory
            .GetFiles($"{ContentFolder.Locate()}/Sounds", "*.wav")
            .Select(Path.GetFileNameWithoutExtension);

        // Both sides are sorted the same way because the folder's listing order is not fixed; a
        // missing file and an extra one both fail.
        Assert.Equal(Themes.Concat(Effects).Order(StringComparer.Ordinal), made.Order(StringComparer.Ordinal));
    }

    [Fact]
    public void TheMatchSoundsOfAChainClimbTheMajorScale()
    {
        // Semitones cuts out the first 13230 samples, so each match sound must last at least 0.3
        // s.
        var spectra = Enumerable.Range(1, 8).Select(chain => Semitones(Mono($"gem_expl_{chain}"))).ToArray();

        // Each spectrum is slid against the first by 0 to 13 semitones, and the shift with the
        // largest sum of products over 38 notes wins. The first sound is matched with itself and
        // gives 0; the eighth lies an octave up and gives 12.
        var steps = spectra.Select(spectrum => BestShift(spectra[0], spectrum));

        Assert.Equal([0, 2, 4, 5, 7, 9, 11, 12], steps);
    }

    [Fact]
    public void OneThemePlaysAtATimeAndStaysMutedAcrossARestart()
    {
        using var device = new Device();
        device.LaunchBare(static game =>
        {
            AudioManager.instance.PlayMapTheme();
            AudioManager.instance.PlayMapTheme();
            AudioManager.instance.PlayLevelTheme();
            game.Step();
            // The repeated map theme does not start again, so only two plays are counted, and the
            // level theme silences the map's.
            Assert.Equal(2, game.Speaker.Played.Count);
            Assert.Equal(["levels_theme_1_1"], game.Speaker.AudibleLoops);
            AudioManager.instance.ToggleMusic();
        });
        device.LaunchBare(static game =>
        {
            AudioManager.instance.PlayMapTheme();
            Assert.Empty(game.Speaker.AudibleLoops);
            // The theme asked for while music was off is remembered, so switching music on makes
            // it heard without another request.
            AudioManager.instance.ToggleMusic();
            Assert.Equal(["map_theme_1_1"], game.Speaker.AudibleLoops);
        });
    }

    /// <summary>
    /// Stretch lengths and frequencies are worked out from this rate, and Mono does not compare it
    /// with the file's own, so the files must be made at it.
    /// </summary>
    const int SampleRate = 44100;

    /// <summary>The sound as one channel, from -1 to 1.</summary>
    static float[] Mono(string name)
    {
        var wave = Wave.Parse(File.ReadAllBytes($"{ContentFolder.Locate()}/Sounds/{name}.wav"));
        var samples = System.Runtime.InteropServices.MemoryMarshal.Cast<byte, short>(wave.Samples.Span);
        var mono = new float[samples.Length / wave.Channels];
        // Averages the channels of each frame: a stereo pair of 16384 and 0 gives 0.5 / 2 + 0 =
        // 0.25.
        for (var i = 0; i < mono.Length; i++)
        for (var channel = 0; channel < wave.Channels; channel++)
            mono[i] += samples[i * wave.Channels + channel] / 32768f / wave.Channels;
        return mono;
    }

    /// <summary>
    /// The floor keeps silence from giving minus infinity: a level of 0 reads as -180 dB, and 0.5
    /// as about -6 dB.
    /// </summary>
    static float Decibels(float level) => 20 * MathF.Log10(Math.Max(level, 1e-9f));

    /// <summary>How loud a sound is while it sounds: the power of its 50 ms stretches within 30 dB of the loudest.</summary>
    static float Loudness(float[] mono)
    {
        var stretches = mono.Chunk(SampleRate / 20).Select(part => part.Average(sample => sample * sample)).ToArray();
        // A thousandth of the power is 30 dB down. Leaving out quieter stretches keeps a long tail
        // or a pause from making a sound seem softer than it is heard. The sound must not be
        // wholly silent, or nothing is left to average.
        var heard = stretches.Where(power => power > stretches.Max() / 1000).ToArray();
        return 10 * MathF.Log10(heard.Average());
    }

    /// <summary>The log power at each semitone from C3 to D#7, over the first 0.3 s, where the tune of a match lies.</summary>
    static double[] Semitones(float[] mono) =>
        [
            .. Enumerable
                .Range(48, 52)
                .Select(note =>
                    Math.Log10(
                        1e-12 + Power(mono.AsSpan(0, SampleRate * 3 / 10), 440 * Math.Pow(2, (note - 69) / 12.0))
                    )
                ),
        ];

    /// <summary>
    /// The Goertzel algorithm: the power at one frequency from a single pass, without a full
    /// Fourier transform. The result grows with the number of samples, so only spans of equal
    /// length compare.
    /// </summary>
    static double Power(ReadOnlySpan<float> samples, double frequency)
    {
        var coefficient = 2 * Math.Cos(2 * Math.PI * frequency / SampleRate);
        double last = 0,
            beforeLast = 0;
        // The tuple reads both old values before it writes either, which the recurrence needs.
        foreach (var sample in samples)
            (last, beforeLast) = (sample + coefficient * last - beforeLast, last);
        return last * last + beforeLast * beforeLast - coefficient * last * beforeLast;
    }

    /// <summary>How many semitones up the second spectrum best matches the first.</summary>
    static int BestShift(double[] from, double[] to) =>
        Enumerable
            .Range(0, 14)
            .MaxBy(shift => Enumerable.Range(0, from.Length - 14).Sum(note => from[note] * to[note + shift]));
}
