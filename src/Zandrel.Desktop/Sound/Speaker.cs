using System.Runtime.InteropServices;

namespace Zandrel.Desktop;

/// <summary>
/// The default sound device, on which SDL mixes one stream for each voice. Without one, all is silence.
/// </summary>
public sealed unsafe class Speaker : IAudioOutput, IDisposable
{
    const SDL_AudioDeviceID NoDevice = 0;

    SDL_AudioDeviceID device;
    readonly List<Voice> voices = [];

    /// <summary>
    /// Opening the device takes some tens of milliseconds, which a start may spend while it waits for other work: a
    /// speaker that <paramref name="opensLater"/> is silent until <see cref="Open"/>.
    /// </summary>
    public Speaker(bool opensLater = false)
    {
        if (!opensLater)
            Open();
    }

    public void Open()
    {
        if (device != NoDevice)
            return;
        HushAlsa();
        if (SDL_InitSubSystem(SDL_InitFlags.SDL_INIT_AUDIO))
            device = SDL_OpenAudioDevice(SDL_AUDIO_DEVICE_DEFAULT_PLAYBACK, null);
        if (device == NoDevice)
            Log.Info($"Playing without sound: {SDL_GetError()}");
    }

    public int VoiceCount => voices.Count;

    public bool IsPaused
    {
        get;
        set
        {
            if (field != value && device != NoDevice)
                _ = value ? SDL_PauseAudioDevice(device) : SDL_ResumeAudioDevice(device);
            field = value;
        }
    }

    public IVoice? Play(AudioClip clip, bool loop, float gain)
    {
        if (device == NoDevice)
            return null;
        voices.Add(new(device, clip.Wave, loop) { Gain = gain, IsPaused = false });
        return voices[^1];
    }

    /// <summary>Keeps the loops fed and lets go of the voices that have ended. Call it every frame.</summary>
    public void Update()
    {
        foreach (var voice in voices)
            voice.Update();
        voices.RemoveAll(static voice => voice.HasEnded);
    }

    public void Dispose()
    {
        voices.ForEach(voice => voice.Stop());
        if (device != NoDevice)
            SDL_CloseAudioDevice(device);
    }

    /// <summary>On a machine with no sound card ALSA would fill the terminal with complaints.</summary>
    static void HushAlsa()
    {
        if (
            NativeLibrary.TryLoad("libasound.so.2", out var alsa)
            && NativeLibrary.TryGetExport(alsa, "snd_lib_error_set_handler", out var setHandler)
        )
            _ = ((delegate* unmanaged<delegate* unmanaged<void>, int>)setHandler)(&Ignore);

        [UnmanagedCallersOnly]
        static void Ignore() { }
    }
}
