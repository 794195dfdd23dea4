namespace Zandrel.Platform;

/// <summary>Shows a sprite of an atlas, chosen by name. An empty name draws nothing.</summary>
public sealed class UiSprite : Picture
{
    string spriteName = "";
    Sprite? sprite;

    /// <summary>Set this before the name: only a name that is missing from the present atlas is a logged error.</summary>
    public SpriteAtlas? Atlas
    {
        get;
        set => (field, sprite) = (value, value?.Find(spriteName));
    }

    public string SpriteName
    {
        get => spriteName;
        set => (spriteName, sprite) = (value, Atlas?.Get(value));
    }

    /// <summary>What is shown. It can be set directly, to a sprite of any atlas.</summary>
    public Sprite? Sprite
    {
        get => sprite;
        set => (spriteName, sprite) = (value?.Name ?? "", value);
    }

    private protected override Sprite? Shown => sprite;
}
