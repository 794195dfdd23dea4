namespace Zandrel.Game;

/// <summary>The gems of the board, or of one queue, in an undo snapshot.</summary>
public sealed class GemListDataSaver(List<GemData> list)
{
    public readonly List<GemDataSaver> saveList = list.ConvertAll(gem => new GemDataSaver(gem));

    /// <summary>New gems equal to the saved ones.</summary>
    public IEnumerable<GemData> Revive() => saveList.Select(saved => new GemData().RestoreFromSave(saved));
}
