namespace Zandrel.Game;

// TODO: the whole bubble.
public sealed class BubbleController : Component
{
    public BubbleSaveData GetSaveData() => new(1);

    public void Hit(bool isMatchHit) { }
}
