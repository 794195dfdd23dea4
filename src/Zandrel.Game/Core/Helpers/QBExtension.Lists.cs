/*
 * Picks, shuffles, pops and prints elements of collections. The random picks return the default
 * for an empty list, while Pop needs at least one element. Shuffle passes the shared dice to
 * ArrayHelper, whose one-argument overload would seed a new one from the clock.
 */
namespace Zandrel.Game;

public static partial class QBExtension
{
    /// <summary>Any element, all equally likely; the type's default for an empty list.</summary>
    public static T? GetRandomElement<T>(this IReadOnlyList<T> list) =>
        list.Count == 0 ? default : list[Dice.Range(0, list.Count)];

    public static T? GetRandomElementByWeight<T>(this IReadOnlyList<T> list)
        where T : IChoosable
    {
        if (list.Count == 0)
            return default;

        var total = list.Sum(element => (float)element.Weight);
        var draw = Dice.Range(0f, total);
        Log.Info($"Weight random: total collection weight = {total}, random value = {draw}");

        var passed = 0f;
        // Walks the list adding up weights and stops at the first sum that reaches the draw. With
        // weights 2, 3 and 5, a draw of 4 passes 2 and stops at 5, the second element.
        return list.FirstOrDefault(element => (passed += element.Weight) >= draw);
    }

    /// <summary>Removes and returns the last element of a list that is not empty.</summary>
    public static T Pop<T>(this IList<T> list)
    {
        var last = list[^1];
        list.RemoveAt(list.Count - 1);
        return last;
    }

    public static void Shuffle<T>(IList<T> list) => ArrayHelper.Shuffle(list, Dice.Shared);

    public static string toString<T>(this IEnumerable<T> collection, string separator = "\n") =>
        string.Join(separator, collection);

    /// <summary>
    /// The static Equals accepts null on either side, so null elements can be searched for.
    /// </summary>
    public static int[] AllIndexesOf<T>(T[] input, T elem) =>
        [.. Enumerable.Range(0, input.Length).Where(index => Equals(input[index], elem))];

    public static TValue? FirstValue<TKey, TValue>(IReadOnlyDictionary<TKey, TValue> dict) =>
        dict.Values.FirstOrDefault();

    public static void ToDebugLog<T>(IEnumerable<T> collection, string title = "")
    {
        if (title != "")
            Log.Info(title);
        foreach (var element in collection)
            Log.Info($"{element}");
    }
}
