using System.Text.Json.Serialization;

namespace Zandrel.Game;

/// <summary>One layer of a timeline, with its key frames in ascending order.</summary>
public sealed class AnimLayer
{
    public string name = "";
    public int index;
    public List<Frame> frames = [];

    [JsonIgnore]
    public readonly Dictionary<int, Frame> framesDict = [];

    public void Init()
    {
        foreach (var frame in frames)
        {
            framesDict[frame.index] = frame;
            frame.Init();
        }
    }
}
