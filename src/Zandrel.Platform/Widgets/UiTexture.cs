namespace Zandrel.Platform;

/// <summary>Shows a whole texture, such as a backdrop or a downloaded portrait.</summary>
public sealed class UiTexture : Picture
{
    public Texture? Texture { get; set; }

    private protected override Sprite? Shown => Texture?.Sprite;
}
