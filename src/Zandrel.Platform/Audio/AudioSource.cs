namespace Zandrel.Platform;

/// <summary>
/// Plays its own clip, and any number of one-shots over it, until it is disabled or destroyed. Progress is counted in
/// frames, so the game behaves alike with a loudspeaker and without.
/// </summary>
public sealed class AudioSource : Component
{
    const string DelayedPlay = nameof(PlayDelayed);

    sealed class Sound(IVoice? voice, float volumeScale, float seconds, bool isOneShot)
    {
        public IVoice? Voice => voice;

        public float VolumeScale => volumeScale;

        public bool IsOneShot => isOneShot;

        public float SecondsLeft { get; set; } = seconds;
    }

    readonly List<Sound> sounds = [];

    public AudioClip? Clip { get; set; }

    /// <summary>Whether the next <see cref="Play"/> repeats the clip without end.</summary>
    public bool Loop { get; set; }

    public float Volume
    {
        get;
        set
        {
            field = Math.Clamp(value, 0, 1);
            ApplyGain();
        }
    } = 1;

    /// <summary>A muted source plays on, unheard.</summary>
    public bool Mute
    {
        get;
        set
        {
            field = value;
            ApplyGain();
        }
    }

    public bool IsPaused
    {
        get;
        private set
        {
            field = value;
            foreach (var sound in sounds)
                sound.Voice?.IsPaused = value;
        }
    }

    /// <summary>Whether the clip or a one-shot is under way, or a delayed start is to come.</summary>
    public bool IsPlaying => !IsPaused && (sounds.Count > 0 || IsCallPending(DelayedPlay));

    float Gain => Mute ? 0 : Volume;

    /// <summary>Starts <see cref="Clip"/> from its beginning. One-shots go on.</summary>
    public void Play()
    {
        StopOwnClip();
        Start(Clip, volumeScale: 1, isOneShot: false);
    }

    public void PlayDelayed(float seconds)
    {
        StopOwnClip();
        CallAfter(seconds, Play, DelayedPlay);
    }

    /// <summary>Plays a clip once over whatever is playing. No clip is silence.</summary>
    public void PlayOneShot(AudioClip? clip, float volumeScale = 1) => Start(clip, volumeScale, isOneShot: true);

    public void Pause() => IsPaused = true;

    public void Resume() => IsPaused = false;

    /// <summary>Ends the clip and all one-shots.</summary>
    public void Stop()
    {
        CancelCalls(DelayedPlay);
        foreach (var sound in sounds)
            sound.Voice?.Stop();
        sounds.Clear();
    }

    protected internal override void OnFrame()
    {
        if (IsPaused)
            return;
        foreach (var sound in sounds)
            sound.SecondsLeft -= Time.FrameSeconds;

        // The voice is not stopped: the loudspeaker runs a little behind, and would lose the tail.
        sounds.RemoveAll(static sound => sound.SecondsLeft <= Time.Tolerance);
    }

    protected override void OnDisable() => Stop();

    void Start(AudioClip? clip, float volumeScale, bool isOneShot)
    {
        if (clip is null || !IsRunning)
            return;
        Resume();
        var loops = Loop && !isOneShot;
        var voice = App.Setup.Audio?.Play(clip, loops, Gain * volumeScale);
        sounds.Add(new(voice, volumeScale, loops ? float.PositiveInfinity : clip.Length, isOneShot));
    }

    void StopOwnClip()
    {
        CancelCalls(DelayedPlay);
        if (sounds.Find(static sound => !sound.IsOneShot) is not { } own)
            return;
        own.Voice?.Stop();
        sounds.Remove(own);
    }

    void ApplyGain()
    {
        foreach (var sound in sounds)
            sound.Voice?.Gain = Gain * sound.VolumeScale;
    }
}
