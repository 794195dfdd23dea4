namespace Zandrel.Platform;

/// <summary>Scratch lists for code that runs often and can re-enter itself.</summary>
static class ListPool<T>
{
    static readonly Stack<List<T>> Free = [];

    public static List<T> Take() => Free.TryPop(out var list) ? list : [];

    public static void Return(List<T> list)
    {
        list.Clear();
        Free.Push(list);
    }
}
