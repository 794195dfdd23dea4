using System.Text;
using Zandrel.Content;

namespace Zandrel.Playtest;

public sealed partial class GameDriver
{
    /// <summary>An id that no shipped level has, and too high for any lesson.</summary>
    public const int DraftLevelId = 900;

    /// <summary>
    /// A level written as in a level file (see docs/levels.md), unchecked and outside the catalog. A bare drawing gets
    /// 20 moves, six colours, no goal and no generators.
    /// </summary>
    public LevelLibItem ReadLevel(string text, int id = DraftLevelId) =>
        new RecordReader().Read<LevelLibItem>(Encoding.UTF8.GetBytes(LevelRecord.FromText(id, text).ToJsonString()));
}
