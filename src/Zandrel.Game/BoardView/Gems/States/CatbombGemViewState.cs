namespace Zandrel.Game;

/// <summary>The cat bomb, which takes the place of the gem. It stays on the idle view until that is used again.</summary>
public sealed class CatbombGemViewState : SimpleGemViewState
{
    Node? catbomb;

    public override BaseGemViewState TransformOut()
    {
        catbomb?.Destroy();
        return this;
    }

    protected override void Dress()
    {
        ReturnClip();
        catbomb = PrefabHelper.GetPrefab(GemTemplates.CatbombPath).Instantiate(view.Node);
        catbomb.Name = GemTemplates.CatbombPath;
    }
}
