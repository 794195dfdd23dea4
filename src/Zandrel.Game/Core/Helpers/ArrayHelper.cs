namespace Zandrel.Game;

public static class ArrayHelper
{
    /// <summary>Shuffles in place with a generator of its own, seeded by the clock's millisecond.</summary>
    public static void Shuffle<T>(IList<T> list) =>
        Shuffle(list, new Dice(unchecked((int)(Clock.UtcNow.Ticks / TimeSpan.TicksPerMillisecond))));

    public static void Shuffle<T>(IList<T> list, Dice dice)
    {
        for (var last = list.Count - 1; last > 0; last--)
        {
            var picked = dice.Next(0, last + 1);
            (list[picked], list[last]) = (list[last], list[picked]);
        }
    }
}
