namespace Zandrel.Game;

public static class GameObjectHelper
{
    /// <summary>The first node of that name, depth first and the parent included. Only the outermost call throws.</summary>
    public static Node? FindChild(Node parent, string childName, int depth = 0) =>
        parent.Subtree(includeInactive: true).Find(node => node.Name == childName)
        ?? (depth > 0 ? null : throw new InvalidOperationException($"Child '{childName}' not found"));
}
