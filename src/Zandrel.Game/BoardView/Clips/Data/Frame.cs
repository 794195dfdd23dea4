using System.Text.Json.Serialization;

namespace Zandrel.Game;

/// <summary>A key frame of a layer.</summary>
public sealed class Frame
{
    /// <summary>The frame label; empty when there is none.</summary>
    public string name = "";

    public int index;
    public int duration;
    public List<FrameObject> objects = [];
    public TweenData tween = new();

    /// <summary>The objects by the symbol that they place.</summary>
    [JsonIgnore]
    public readonly Dictionary<string, FrameObject> objectsDict = [];

    public void Init()
    {
        foreach (var placement in objects)
        {
            placement.Init();
            objectsDict[placement.reference] = placement;
        }
    }
}

/// <summary>Any type but the empty one starts a motion tween to the layer's next key frame.</summary>
public sealed class TweenData
{
    public string type = "";
}
