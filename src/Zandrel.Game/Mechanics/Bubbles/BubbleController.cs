namespace Zandrel.Game;

// TODO: the whole bubble.
public sealed class BubbleController : Component
{
    public int layerCount;

    public void Init(GemView gemView, BubbleSaveData? saveData, int needChange) { }

    public BubbleSaveData GetSaveData() => new(1);

    public void Hit(bool isMatchHit) { }
}
