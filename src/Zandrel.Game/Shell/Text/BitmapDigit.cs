namespace Zandrel.Game;

/// <summary>One large digit, gold or white, shown by the sprite of its node.</summary>
public sealed class BitmapDigit : Component
{
    public int value;
    public bool colored = true;

    public string GetSpriteName() => $"{(colored ? 0 : 1)}{value}";

    public void Render() => Node.Get<UiSprite>().SpriteName = GetSpriteName();
}
