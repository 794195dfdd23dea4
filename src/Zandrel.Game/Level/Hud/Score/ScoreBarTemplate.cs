namespace Zandrel.Game;

static class ScoreBarTemplate
{
    public const string EmptyStar = "Sprites/Star/StarEmpty";
    public const string FullStar = "Sprites/Star/StarFull";

    /// <summary>Before the marker scales it down.</summary>
    const float StarSize = 152;

    /// <summary>The origin is the middle of the bar; the number stands under it.</summary>
    public static ProgressPanelController AddTo(Node parent, float width)
    {
        var panel = parent.AddChild("ScoreBar");
        var bar = panel.AddBar(width, 24);
        var filling = bar.Foreground;
        var length = filling.Width * filling.Node.Scale.X;
        filling.Aligned(Pivot.Left).Node.X = -length / 2;

        var marks = Enumerable
            .Range(1, LevelLibrary.GRADING_COUNT)
            .Select(star => (float)star / LevelLibrary.GRADING_COUNT);
        return panel.Add(
            new ProgressPanelController
            {
                progress = bar,
                progressBar = filling,
                starContainers = [.. marks.Select(mark => AddMarker(panel, (mark - 0.5f) * length))],
                scoreTextField = panel.AddText("0", TextStyle.Heading with { Size = 26 }, width).At(8, -36),
            }
        );
    }

    static StarContainer AddMarker(Node panel, float x) =>
        panel.AddChild("Marker", x, 2).Add(new StarContainer { starPositions = [Vector3.Zero] });

    [Template(EmptyStar)]
    static Node BuildEmptyStar() => Star("star-socket").Add<StarController>().Node;

    [Template(FullStar)]
    static Node BuildFullStar() => Star("star");

    static Node Star(string sprite) =>
        new Node("Star")
            .Add(
                new UiSprite
                {
                    Atlas = Resources.GetAtlas(Kit.UiAtlas),
                    SpriteName = sprite,
                    Size = new(StarSize),
                    Fit = PictureFit.Contain,
                }
            )
            .Node;
}
