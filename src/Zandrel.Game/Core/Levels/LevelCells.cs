using System.Collections;

namespace Zandrel.Game;

/// <summary>A level's cell records, read on first use: they are most of the game data, and a run needs few of them.</summary>
public sealed class LevelCells(JsonNode? source) : IReadOnlyList<FieldCellStruct>
{
    List<FieldCellStruct> Records => field ??= [.. source.Items().Select(cell => new FieldCellStruct(cell))];

    public int Count => Records.Count;

    public FieldCellStruct this[int index] => Records[index];

    public IEnumerator<FieldCellStruct> GetEnumerator() => Records.GetEnumerator();

    IEnumerator IEnumerable.GetEnumerator() => GetEnumerator();
}
