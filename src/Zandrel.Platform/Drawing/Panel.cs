namespace Zandrel.Platform;

/// <summary>A group of everything under its node, which fades, clips and is layered as one.</summary>
public sealed class Panel : Component
{
    /// <summary>Multiplies into everything below. At 0 the panel draws nothing and takes no input.</summary>
    public float Alpha { get; set; } = 1;

    /// <summary>
    /// Deeper panels draw over shallower ones, wherever they hang; see <see cref="PanelDepth"/>. Without a depth the
    /// panel's contents are layered along with those of the panel above it.
    /// </summary>
    public int? Depth { get; set; }

    /// <summary>The part of the node's own space outside which nothing is drawn or touched.</summary>
    public Rect? Clip { get; set; }

    /// <summary>
    /// Within the clip, the outline in the node's own space outside which nothing is drawn or touched. An outline
    /// inside another panel's outline takes its place.
    /// </summary>
    public ClipOutline? Outline { get; set; }

    /// <summary>
    /// How far, in the node's units, what the clip shows fades out toward its top edge: a list that runs on past that
    /// edge melts into it rather than stopping at a cut. Nothing fades without a clip.
    /// </summary>
    public float FadeTop { get; set; }

    /// <summary>As <see cref="FadeTop"/>, toward the clip's bottom edge.</summary>
    public float FadeBottom { get; set; }

    /// <summary>When false, the pointer passes through everything in the panel.</summary>
    public bool TakesInput { get; set; } = true;
}

/// <summary>The storeys of the UI, from the back.</summary>
public static class PanelDepth
{
    public const int Hud = 0;
    public const int Curtain = 100;
    public const int Window = 200;
    public const int Loading = 300;
    public const int Splash = 400;

    /// <summary>Screens that are not the game's own, such as the store's purchase sheet.</summary>
    public const int System = 500;
}
