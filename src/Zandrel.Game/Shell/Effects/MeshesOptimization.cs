namespace Zandrel.Game;

/// <summary>Merges sprites that never move, such as the board's tiles, into one drawable.</summary>
public sealed class MeshesOptimization : Component
{
    /// <summary>
    /// Moves the sprites under <paramref name="parent"/> into its mesh at their world placements, so
    /// <paramref name="parentPos"/> should be the local position that brings this node to the world's origin.
    /// </summary>
    public void Combine(Node parent, Vector3 parentPos)
    {
        var mesh = parent.GetOrAdd<SpriteMesh>();
        List<SpriteMesh.Piece> pieces = [];
        foreach (var each in parent.FindAllBelow<WorldSprite>())
        {
            if (each is not { Enabled: true, Sprite: { } sprite } || each.Node == parent)
                continue;
            if (pieces.Count == 0)
                (mesh.SortingLayer, mesh.Order) = (each.SortingLayer, each.Order);
            pieces.Add(new(sprite, each.LocalBounds, each.Color, each.Node.WorldMatrix));
            each.Node.SetActive(false);
        }
        mesh.Pieces = pieces;
        Node.Position = parentPos;
        Log.Info("Meshes combine done");
    }
}
