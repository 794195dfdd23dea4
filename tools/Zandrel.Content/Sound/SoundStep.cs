/*
 * Makes one job for each sound file whose name lacks a leading underscore. The job reads the
 * instruments, reads its score file against them, and renders each score to a WAV named after the
 * score.
 */
namespace Zandrel.Content;

/// <summary>Plays content/sound into WAV files. Files whose names begin with "_" hold the instruments.</summary>
static class SoundStep
{
    public static IEnumerable<Job> Jobs(Package game)
    {
        var files = game.Sources.Folder("sound").Files("*.sound").ToLookup(file => file.Name.StartsWith('_'));
        var instrumentFiles = files[true];
        // Instrument files count as inputs of each job, because its output depends on them.
        return files[false]
            .Select(file => new Job(game, $"sound {file.Name}", _ => Play(file, instrumentFiles))
            {
                Code = ["Sound"],
                Inputs = [file, .. instrumentFiles],
            });
    }

    static Output[] Play(SourceFile file, IEnumerable<SourceFile> instrumentFiles) =>
        ContentException.SelectAll(
            new ScoreReader(InstrumentReader.Read(instrumentFiles)).Read(file),
            score => new Output($"Sounds/{score.Name}.wav", Mixer.Render(score))
        );
}
