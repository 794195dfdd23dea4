namespace Zandrel.Platform;

/// <summary>A sound of the content. Its file is not read until it is first played.</summary>
public sealed class AudioClip(string name, Func<byte[]> readWave)
{
    static readonly Dictionary<string, AudioClip> ByName = [];

    public string Name => name;

    public Wave Wave => field ??= Wave.Parse(readWave());

    /// <summary>In seconds.</summary>
    public float Length => Wave.Seconds;

    /// <summary>The clip of that name, for a caller that may rightly find none.</summary>
    public static AudioClip? Find(string name)
    {
        if (ByName.TryGetValue(name, out var clip))
            return clip;
        var path = $"sound/{name}.wav";
        return Resources.Contains(path) ? ByName[name] = new(name, () => Resources.GetBytes(path)) : null;
    }

    /// <summary>The clip of that name; a missing one is a logged error.</summary>
    public static AudioClip? Get(string name)
    {
        var clip = Find(name);
        if (clip is null)
            Log.Error($"There is no sound \"{name}\"");
        return clip;
    }
}
