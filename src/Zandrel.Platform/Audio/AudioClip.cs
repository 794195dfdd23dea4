namespace Zandrel.Platform;

/// <summary>A sound of the content. Its file is not read until it is first played.</summary>
public sealed class AudioClip(string name, Func<byte[]> readWave)
{
    static readonly Dictionary<string, AudioClip> ByPath = [];

    public string Name => name;

    public Wave Wave => field ??= Wave.Parse(readWave());

    /// <summary>In seconds.</summary>
    public float Length => Wave.Seconds;

    /// <summary>The clip at a path such as "Sounds/click", for a caller that may rightly find none.</summary>
    public static AudioClip? Find(string path)
    {
        if (ByPath.TryGetValue(path, out var clip))
            return clip;
        var file = path + ".wav";
        return Resources.Contains(file)
            ? ByPath[path] = new(Path.GetFileName(path), () => Resources.GetBytes(file))
            : null;
    }

    /// <summary>The clip at that path; a missing one is a logged error.</summary>
    public static AudioClip? Get(string path)
    {
        var clip = Find(path);
        if (clip is null)
            Log.Error($"There is no sound \"{path}\"");
        return clip;
    }
}
