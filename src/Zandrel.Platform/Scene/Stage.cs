namespace Zandrel.Platform;

/// <summary>The scene as a whole: its root nodes, and the searches that span all of them.</summary>
public static class Stage
{
    internal static readonly List<Node> RootList = [];

    static readonly List<IDestroyable> Doomed = [];
    static readonly List<Node> UnderConstruction = [];
    static int buildDepth;

    public static IReadOnlyList<Node> Roots => RootList;

    /// <summary>The first active node of that name.</summary>
    public static Node? FindNode(string name) => First(RootList, name, static (node, name) => node.Name == name);

    /// <summary>The first active node with that tag.</summary>
    public static Node? FindTagged(string tag) => First(RootList, tag, static (node, tag) => node.Tag == tag);

    public static List<Node> FindAllTagged(string tag) => [.. Nodes().Where(node => node.Tag == tag)];

    /// <summary>The first component of the type on an active node.</summary>
    public static T? Find<T>()
        where T : class => First(RootList, "", static (node, _) => node.Find<T>() is not null)?.Find<T>();

    public static List<T> FindAll<T>(bool includeInactive = false)
        where T : class => [.. Nodes(includeInactive).SelectMany(node => node.Components).OfType<T>()];

    /// <summary>
    /// Builds a tree in one piece: nothing in it runs until <paramref name="build"/> has returned and the tree hangs
    /// under <paramref name="parent"/>. A build inside another one wakes with the outer tree.
    /// </summary>
    public static Node Build(Func<Node> build, Node? parent = null)
    {
        var firstOwn = UnderConstruction.Count;
        Node root;
        buildDepth++;
        try
        {
            root = build();
        }
        catch
        {
            TakeBuilt(firstOwn).ForEach(node => node.DestroyNow());
            throw;
        }
        finally
        {
            buildDepth--;
        }

        var built = buildDepth == 0 ? TakeBuilt(0) : [];
        if (parent is not null)
            root.SetParent(parent, keepWorldPlacement: false);
        built.ForEach(node => node.Wake());
        return root;
    }

    internal static void Adopt(Node root)
    {
        if (buildDepth == 0)
            return;
        root.Sleep();
        UnderConstruction.Add(root);
    }

    internal static void DestroyAtFrameEnd(IDestroyable thing) => Doomed.Add(thing);

    internal static void DestroyDoomed()
    {
        if (Doomed.Count == 0)
            return;

        // Destroy steps may doom more; those go in the same frame.
        for (var i = 0; i < Doomed.Count; i++)
            Doomed[i].DestroyNow();
        Doomed.Clear();
        Steps.DropDestroyed();
        TimedCalls.DropOrphans();
    }

    internal static List<Component> ComponentsInOrder()
    {
        var components = FindAll<Component>(includeInactive: true);
        components.Sort(Component.CompareOrder);
        return components;
    }

    static List<Node> TakeBuilt(int first)
    {
        var built = UnderConstruction[first..];
        UnderConstruction.RemoveRange(first, built.Count);
        return built;
    }

    static IEnumerable<Node> Nodes(bool includeInactive = false) =>
        RootList
            .Where(root => includeInactive || root.IsActiveInTree)
            .SelectMany(root => root.Subtree(includeInactive));

    static Node? First(IReadOnlyList<Node> nodes, string key, Func<Node, string, bool> matches)
    {
        for (var i = 0; i < nodes.Count; i++)
        {
            var node = nodes[i];
            if (node.IsActiveInTree && (matches(node, key) ? node : First(node.Children, key, matches)) is { } found)
                return found;
        }
        return null;
    }
}
