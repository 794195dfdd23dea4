namespace Zandrel.Game;

public static class MathHelper
{
    /// <summary>Unlike <see cref="Math.Clamp(int, int, int)"/>, tolerates a minimum above the maximum.</summary>
    public static int Limit(int subject, int min, int max) => subject <= min ? min : Math.Min(subject, max);
}
