namespace Zandrel.Platform;

/// <summary>The host's loudspeaker.</summary>
public interface IAudioOutput
{
    /// <summary>Starts a clip; null when nothing can be heard. Unless it loops, the voice ends by itself.</summary>
    IVoice? Play(AudioClip clip, bool loop, float gain);
}

/// <summary>One playing of a clip. It may be told anything at any time, also after its end.</summary>
public interface IVoice
{
    float Gain { set; }

    bool IsPaused { set; }

    void Stop();
}
