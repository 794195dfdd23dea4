namespace Zandrel.Game;

/// <summary>Plays effects and music by name, under the player's two switches.</summary>
public sealed class AudioManager : Component
{
    public const float MUSIC_VOLUME = 1f;
    public const float SOUND_VOLUME = 0.5f;

    public const string MAP_MUSIC = "map";
    public const string LEVEL_MUSIC = "level";

    const string SoundFolder = "Sounds/";
    const string SourceTemplate = "Sprites/Audio";

    readonly List<AudioSource> music = [];

    /// <summary>What has sounded in this frame, so that twenty gems bursting together make one sound.</summary>
    readonly List<string> soundsNames = [];

    readonly Dictionary<string, Node?> globalMusic = [];
    bool musicEnabled = true;
    bool soundEnabled = true;
    AudioSource miscSoundSource = null!;

    /// <summary>Made with the other lasting objects at boot, or else when first asked for.</summary>
    public static AudioManager instance
    {
        get => field ??= new Node(nameof(AudioManager)).Add<AudioManager>();
        private set;
    }

    public static string GetSoundFilePath(string audioName) => SoundFolder + audioName;

    public static AudioClip? GetAudioClip(string audioName) => AudioClip.Get(GetSoundFilePath(audioName));

    /// <summary>Plays a clip once. Under a parent it gets an object of its own, which is returned.</summary>
    public Node? Play(string audioName, bool isMusic = false, Node? parent = null, float volumeScale = 1)
    {
        if (IsSwitchedOff(isMusic) || soundsNames.Contains(audioName))
            return null;

        var source = parent.IsAlive() ? MakeSource(parent, isMusic) : miscSoundSource;
        source.PlayOneShot(GetAudioClip(audioName), volumeScale);
        if (!music.Contains(source))
            soundsNames.Add(audioName);
        return source == miscSoundSource ? null : source.Node;
    }

    public Node? PlayLooped(string audioName, bool isMusic, Node? parent)
    {
        var source = LoadSource(audioName, isMusic, parent);
        source?.Loop = true;
        source?.Play();
        return source?.Node;
    }

    public Node? PlayDelayed(string audioName, bool isMusic, float delay, Node? parent)
    {
        var source = LoadSource(audioName, isMusic, parent);
        source?.PlayDelayed(delay);
        return source?.Node;
    }

    public bool HasMusic(string musicName) => globalMusic.ContainsKey(musicName);

    /// <summary>Registers a playing track under a group name. The first registration of a name stays.</summary>
    public void AddMusic(string musicName, Node? musicObject) => globalMusic.TryAdd(musicName, musicObject);

    public void RemoveMusic(string musicName)
    {
        if (globalMusic.Remove(musicName, out var musicObject))
            musicObject?.Destroy();
    }

    /// <summary>The theme of every screen but the level. If it is playing already it goes on undisturbed.</summary>
    public void PlayMapTheme() => SwitchTheme(from: LEVEL_MUSIC, to: MAP_MUSIC, "map_theme_1_1");

    public void PlayLevelTheme() => SwitchTheme(from: MAP_MUSIC, to: LEVEL_MUSIC, "levels_theme_1_1");

    public bool GetMusicEnabled() => musicEnabled;

    public bool GetSoundEnabled() => soundEnabled;

    public void ToggleMusic()
    {
        musicEnabled = !musicEnabled;
        ForgetEndedMusic();
        music.ForEach(source => source.Mute = !musicEnabled);
        SettingsManager.SetMusic(musicEnabled);
    }

    /// <summary>Sounds that are playing already play on.</summary>
    public void ToggleSound()
    {
        soundEnabled = !soundEnabled;
        SettingsManager.SetSound(soundEnabled);
    }

    protected override void OnCreate()
    {
        instance = this;
        musicEnabled = ReadSwitch(SettingsManager.IsMusicEnable);
        soundEnabled = ReadSwitch(SettingsManager.IsSoundEnable);
        miscSoundSource = MakeSource(Node, isMusic: false);
    }

    protected override void OnLateFrame() => soundsNames.Clear();

    /// <summary>A switch that cannot be read stays on: silence the player never chose is worse than sound.</summary>
    static bool ReadSwitch(Func<bool> read)
    {
        try
        {
            return read();
        }
        catch (Exception error)
        {
            Log.Warning($"Could not read a sound switch: {error.Message}");
            return true;
        }
    }

    bool IsSwitchedOff(bool isMusic) => !isMusic && !soundEnabled;

    void SwitchTheme(string from, string to, string track)
    {
        RemoveMusic(from);
        if (!HasMusic(to))
            AddMusic(to, PlayLooped(track, isMusic: true, Node));
    }

    AudioSource? LoadSource(string audioName, bool isMusic, Node? parent)
    {
        if (IsSwitchedOff(isMusic))
            return null;

        var source = MakeSource(parent, isMusic);
        source.Clip = GetAudioClip(audioName);
        source.Volume = isMusic ? MUSIC_VOLUME : SOUND_VOLUME;
        return source;
    }

    AudioSource MakeSource(Node? parent, bool isMusic)
    {
        var source = PrefabHelper.InstantiatePrefab(SourceTemplate, parent).Get<AudioSource>();
        if (isMusic)
        {
            // A source keeps its dead window alive for as long as it is listed.
            ForgetEndedMusic();
            music.Add(source);
            source.Mute = !musicEnabled;
        }
        return source;
    }

    void ForgetEndedMusic() => music.RemoveAll(source => !source.IsAlive());

    static class Templates
    {
        [Template(SourceTemplate)]
        static Node Source() => new Node("Audio").Add<AudioSource>().Node;
    }
}
