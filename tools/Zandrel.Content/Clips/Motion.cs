namespace Zandrel.Content;

enum Channel
{
    X,
    Y,
    Turn,
    Fly,
    ScaleX,
    ScaleY,
    Alpha,
}

/// <summary>What a layer's own line or its motions do to it. Changes pile up: sizes and opacity multiply, the rest adds.</summary>
sealed class Change
{
    readonly float[] values = [.. Enum.GetValues<Channel>().Select(Neutral)];

    public float this[Channel channel] => values[(int)channel];

    public Vector2 Offset => new(this[Channel.X], this[Channel.Y]);

    public Vector2 Scale => new(this[Channel.ScaleX], this[Channel.ScaleY]);

    public bool? IsShown { get; set; }

    public string? Image { get; set; }

    public static float Neutral(Channel channel) => Multiplies(channel) ? 1 : 0;

    public void Apply(Channel channel, float value) =>
        values[(int)channel] = Multiplies(channel) ? this[channel] * value : this[channel] + value;

    static bool Multiplies(Channel channel) => channel is Channel.ScaleX or Channel.ScaleY or Channel.Alpha;
}

/// <summary>When a motion starts, how many frames one pass takes, and how many passes there are.</summary>
readonly record struct Timing(float Start, float Length, int Times)
{
    /// <summary>Keeps a time worked out from a percentage from just missing its frame.</summary>
    public const float Slack = 0.001f;

    /// <summary>The time within the pass; negative before the first, and the full length after the last.</summary>
    public float Local(float time) =>
        time - Start >= Length * Times ? Length
        : time < Start ? time - Start
        : (time - Start) % Length;
}

/// <summary>Keys on independent channels, switches of the image, and further motions that play within this one.</summary>
sealed class Motion(Timing timing)
{
    public readonly record struct Key(float Time, float Value, Func<float, float> Easing);

    public readonly record struct Switch(float Time, bool IsShown, string? Image);

    readonly Dictionary<Channel, List<Key>> tracks = [];

    public Timing Timing => timing;

    public List<Switch> Switches { get; } = [];

    public List<Motion> Inner { get; } = [];

    public void AddKey(Channel channel, Key key)
    {
        if (!tracks.TryGetValue(channel, out var keys))
            tracks[channel] = keys = [];
        keys.Insert(keys.FindLastIndex(other => other.Time <= key.Time) + 1, key);
    }

    public void ApplyTo(Change change, float outerTime)
    {
        var time = timing.Local(outerTime);
        foreach (var (channel, keys) in tracks)
            change.Apply(channel, ValueAt(Math.Max(0, time), keys, Change.Neutral(channel)));
        foreach (var passed in Switches.Where(each => each.Time <= time + Timing.Slack).OrderBy(each => each.Time))
            (change.IsShown, change.Image) = (passed.IsShown, passed.Image ?? change.Image);
        Inner.ForEach(motion => motion.ApplyTo(change, time));
    }

    static float ValueAt(float time, List<Key> keys, float neutral)
    {
        var (lastTime, lastValue) = (0f, neutral);
        foreach (var key in keys)
        {
            if (key.Time > time + Timing.Slack)
                return float.Lerp(
                    lastValue,
                    key.Value,
                    key.Easing(Math.Max(0, time - lastTime) / (key.Time - lastTime))
                );
            (lastTime, lastValue) = (key.Time, key.Value);
        }
        return lastValue;
    }
}
