namespace Zandrel.Tests;

public class SoundTests
{
    [Fact]
    public void ANameSoundsOnceAFrameAndNotAtAllWhenSwitchedOff() =>
        LaunchBare(static game =>
        {
            var audio = AudioManager.instance;
            audio.Play("click");
            audio.Play("click");
            game.Step();
            audio.Play("click");
            audio.ToggleSound();
            audio.Play("star_got");
            Assert.Null(audio.PlayLooped("fireball", isMusic: false, audio.Node));

            Assert.Equal(["click", "click"], game.Speaker.PlayedNames);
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
        Assert.InRange(samples[0] - samples[^wave.Channels], -200, 200);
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
            Assert.Equal(2, game.Speaker.Played.Count);
            Assert.Equal(["levels_theme_1_1"], game.Speaker.AudibleLoops);
            AudioManager.instance.ToggleMusic();
        });
        device.LaunchBare(static game =>
        {
            AudioManager.instance.PlayMapTheme();
            Assert.Empty(game.Speaker.AudibleLoops);
            AudioManager.instance.ToggleMusic();
            Assert.Equal(["map_theme_1_1"], game.Speaker.AudibleLoops);
        });
    }
}
