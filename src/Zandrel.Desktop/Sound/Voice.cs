namespace Zandrel.Desktop;

/// <summary>One clip in an SDL audio stream of its own. It is silent until it is first unpaused.</summary>
sealed unsafe class Voice : IVoice
{
    /// <summary>A loop is queued anew this long before its end, so that even a stalled frame leaves no gap.</summary>
    const int LoopLeadSeconds = 3;

    readonly SDL_AudioDeviceID device;
    readonly Wave wave;
    readonly bool loops;

    /// <summary>Null once the voice has ended; SDL turns down calls on that without harm.</summary>
    SDL_AudioStream* stream;

    public Voice(SDL_AudioDeviceID device, Wave wave, bool loops)
    {
        (this.device, this.wave, this.loops) = (device, wave, loops);
        var format = new SDL_AudioSpec
        {
            format = SDL_AudioFormat.SDL_AUDIO_S16LE,
            channels = wave.Channels,
            freq = wave.SampleRate,
        };
        stream = SDL_CreateAudioStream(&format, &format);
        if (loops)
        {
            KeepLoopFed();
        }
        else
        {
            QueueClip();
            SDL_FlushAudioStream(stream);
        }
    }

    public bool HasEnded => stream is null;

    public float Gain
    {
        set => SDL_SetAudioStreamGain(stream, value);
    }

    public bool IsPaused
    {
        set
        {
            if (value)
                SDL_UnbindAudioStream(stream);
            else
                SDL_BindAudioStream(device, stream);
        }
    }

    public void Update()
    {
        if (loops)
            KeepLoopFed();
        else if (SDL_GetAudioStreamAvailable(stream) <= 0)
            Stop();
    }

    public void Stop()
    {
        SDL_DestroyAudioStream(stream);
        stream = null;
    }

    /// <summary>
    /// Tops the lead up at once: a short loop queued once a frame would take many frames to get there, and a stall
    /// just after it starts, a level loading say, would run it dry.
    /// </summary>
    void KeepLoopFed()
    {
        while (
            stream is not null
            && !wave.Samples.IsEmpty
            && SDL_GetAudioStreamQueued(stream) < LoopLeadSeconds * wave.BytesPerSecond
            && QueueClip()
        ) { }
    }

    bool QueueClip()
    {
        fixed (byte* samples = wave.Samples.Span)
            return SDL_PutAudioStreamData(stream, (nint)samples, wave.Samples.Length);
    }
}
