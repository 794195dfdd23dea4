/*
 * Maps names to curves that turn progress between two keys, from 0 to 1, into the share of the way
 * covered; "back" and "spring" pass 1 on the way.
 */
namespace Zandrel.Content;

/// <summary>The ways in which a value can travel to a key.</summary>
static class Easings
{
    public static readonly Func<float, float> Linear = t => t;

    /// <summary>
    /// Null tells MotionReader.ReadKey that the word is not an easing.
    /// </summary>
    public static Func<float, float>? Find(string name) =>
        name switch
        {
            "linear" => Linear,
            "in" => t => t * t,
            "out" => t => 1 - MathF.Pow(1 - t, 3),
            "inout" => t => (1 - MathF.Cos(t * MathF.PI)) / 2,
            "back" => t => 1 + 2.7f * MathF.Pow(t - 1, 3) + 1.7f * MathF.Pow(t - 1, 2),
            "spring" => t => 1 - MathF.Pow(1 - t, 3) * MathF.Cos(t * 5 * MathF.PI),
            "bounce" => t => 1 - MathF.Pow(1 - t, 2) * MathF.Abs(MathF.Cos(t * t * 3.5f * MathF.PI)),
            "step" => t => MathF.Floor(t),
            _ => null,
        };
}
