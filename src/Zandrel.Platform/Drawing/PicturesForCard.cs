using SkiaSharp;

namespace Zandrel.Platform;

/// <summary>
/// Decoded pictures that a graphics card takes in on the window's thread while the game runs on another, so that the
/// game's first drawn frame finds them there. The pixels are lent, not copied, and the textures change only when the
/// game's thread takes them back in <see cref="Return"/>.
/// </summary>
public sealed class PicturesForCard
{
    readonly List<(Texture Texture, SKImage Lent)> pictures = [];
    readonly List<SKImage?> onCard = [];

    PicturesForCard() { }

    /// <summary>The pictures that <see cref="Renderer.Prepare"/> decoded last, on the game's thread.</summary>
    public static PicturesForCard OfPrepared()
    {
        var taken = new PicturesForCard();
        foreach (var texture in Renderer.Prepared)
            if (texture.Lend() is { } lent)
                taken.pictures.Add((texture, lent));
        return taken;
    }

    /// <summary>Hands the pixels to the card of <paramref name="canvas"/>, if it has one, on the card's own thread.</summary>
    public void TakeIn(SKCanvas canvas)
    {
        if (canvas.Context is not GRContext card || onCard.Count > 0)
            return;
        foreach (var (_, lent) in pictures)
            onCard.Add(lent.ToTextureImage(card));
    }

    /// <summary>
    /// Gives the pictures back on the game's thread, once the other is done with them: a texture takes the card's copy
    /// in place of its pixels, unless it let go of them meanwhile.
    /// </summary>
    public void Return()
    {
        for (var i = 0; i < pictures.Count; i++)
            pictures[i].Texture.TakeBack(pictures[i].Lent, i < onCard.Count ? onCard[i] : null);
        pictures.Clear();
        onCard.Clear();
    }
}
