namespace Zandrel.Platform;

/// <summary>An easing: how far along its way a tween is at each fraction of its time.</summary>
public sealed class Curve(Func<float, float> shape)
{
    public static readonly Curve Linear = new(static t => t);
    public static readonly Curve EaseIn = new(static t => 1 - MathF.Cos(t * MathF.PI / 2));
    public static readonly Curve EaseOut = new(static t => MathF.Sin(t * MathF.PI / 2));
    public static readonly Curve EaseInOut = new(static t => (1 - MathF.Cos(t * MathF.PI)) / 2);

    /// <summary>Goes a little past the end and comes back.</summary>
    public static readonly Curve Overshoot = Through(new(0, 0, Slope: 3), new(0.65f, 1.1f), new(1, 1));

    /// <summary>A point of a curve and its steepness there; flat unless told otherwise.</summary>
    public readonly record struct Key(float Time, float Value, float Slope = 0);

    /// <summary>A smooth curve through keys given in order of time.</summary>
    public static Curve Through(params Key[] keys) =>
        new(t =>
        {
            if (t <= keys[0].Time)
                return keys[0].Value;
            for (var i = 1; i < keys.Length; i++)
            {
                if (t < keys[i].Time)
                    return Hermite(keys[i - 1], keys[i], t);
            }
            return keys[^1].Value;
        });

    public float Evaluate(float time) => shape(time);

    static float Hermite(Key from, Key to, float time)
    {
        var span = to.Time - from.Time;
        var t = (time - from.Time) / span;
        var blend = t * t * (3 - 2 * t);
        var lean = t * (1 - t) * span * ((1 - t) * from.Slope - t * to.Slope);
        return float.Lerp(from.Value, to.Value, blend) + lean;
    }
}
