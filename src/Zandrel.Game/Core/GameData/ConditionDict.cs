namespace Zandrel.Game;

/// <summary>A goal's amounts by gem kind or colour.</summary>
public static class ConditionDict
{
    public sealed class IntIntPair(int key, int value) : SerializeKeyAndValue<int, int>(key, value);

    public sealed class IntIntDict : SerializeDictionary<int, int, IntIntPair>
    {
        public void Set(int key, int value) => Set(new IntIntPair(key, value));
    }
}
