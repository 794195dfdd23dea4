using System.Reflection;

namespace Zandrel.Game;

/// <summary>Small chores that the whole game shares: time stamps, countdown texts, random picks and arithmetic.</summary>
public static partial class QBExtension
{
    /// <summary>Clamps; when the bounds are crossed, <paramref name="from"/> wins.</summary>
    public static float ToLimited(this float input, float from, float to) => Math.Max(from, Math.Min(to, input));

    public static string ToString(float input, string format, bool truncateZeroesAtEnd)
    {
        var text = input.ToString(format);
        return truncateZeroesAtEnd && text.Contains('.') ? text.TrimEnd('0').TrimEnd('.') : text;
    }

    public static float Pow(float input, float n) => MathF.Pow(input, n);

    public static Vector3 Round(Vector3 vector) => Vector3.Round(vector, MidpointRounding.ToEven);

    /// <summary>The scale at which something of size <paramref name="input"/> just covers the bounds.</summary>
    public static float ScaleDiff(Vector2 input, Vector2 bounds) => Math.Max(bounds.X / input.X, bounds.Y / input.Y);

    public static void PlaySFX(AudioSource source) => PlaySFX(source, source.Clip);

    public static void PlaySFX(AudioSource source, AudioClip? clip, float volume = 1) =>
        source.PlayOneShot(clip, volume);

    public static void PlayMusic(AudioSource source, AudioClip clip)
    {
        source.Clip = clip;
        source.Play();
    }

    /// <summary>The value of an instance field of any visibility; null when there is no such field.</summary>
    public static object? GetField(object inObj, string fieldName) =>
        inObj
            .GetType()
            .GetField(fieldName, BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic)
            ?.GetValue(inObj);

    public static T? GetReference<T>(object inObj, string fieldName)
        where T : class => (T?)GetField(inObj, fieldName);
}
