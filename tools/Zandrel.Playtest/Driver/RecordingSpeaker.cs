namespace Zandrel.Playtest;

/// <summary>A loudspeaker that makes no sound and remembers everything that was played on it.</summary>
public sealed class RecordingSpeaker : IAudioOutput
{
    public List<PlayedSound> Played { get; } = [];

    public IEnumerable<string> PlayedNames => Played.Select(sound => sound.Name);

    /// <summary>The looping clips that can be heard now.</summary>
    public IEnumerable<string> AudibleLoops =>
        Played
            .Where(sound => sound is { Loops: true, IsStopped: false, IsPaused: false, Gain: > 0 })
            .Select(sound => sound.Name);

    /// <summary>Forgets what has been played, but for the loops that can still be heard.</summary>
    public void ForgetWhatHasEnded() => Played.RemoveAll(static sound => !sound.Loops || sound.IsStopped);

    IVoice IAudioOutput.Play(AudioClip clip, bool loop, float gain)
    {
        Played.Add(new(clip.Name, loop, Time.Frame) { Gain = gain });
        return Played[^1];
    }
}

public sealed record PlayedSound(string Name, bool Loops, long Frame) : IVoice
{
    public float Gain { get; set; }

    public bool IsPaused { get; set; }

    public bool IsStopped { get; private set; }

    void IVoice.Stop() => IsStopped = true;
}
