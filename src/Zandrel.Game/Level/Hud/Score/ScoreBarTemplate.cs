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
        List<StarContainer> markers = [.. marks.Select(mark => AddMarker(panel, (mark - 0.5f) * length))];
        AddGoalMedal(markers[0]);
        return panel.Add(
            new ProgressPanelController
            {
                progress = bar,
                progressBar = filling,
                starContainers = markers,
                scoreTextField = AddNumber(panel, length),
            }
        );
    }

    static StarContainer AddMarker(Node panel, float x) =>
        panel.AddChild("Marker", x, 2).Add(new StarContainer { starPositions = [Vector3.Zero] });

    /// <summary>The number stands under the bar, between the goal medal's ribbons and the bar's end.</summary>
    static Label AddNumber(Node panel, float length)
    {
        var left = length * (1f / LevelLibrary.GRADING_COUNT - 0.5f) + GoalMedalSize * RibbonsReach;
        var right = length / 2;
        return panel.AddText("0", TextStyle.Heading with { Size = 26 }, right - left).At((left + right) / 2, -36);
    }

    /// <summary>How far right of the medal's middle its ribbons reach, in medal sizes.</summary>
    const float RibbonsReach = 0.36f;

    /// <summary>
    /// The first star is the level's score goal: its socket sits on the goal's medal, which swells gently until the
    /// star lands in it, so that the filling bar reads as the way to the goal.
    /// </summary>
    static void AddGoalMedal(StarContainer first)
    {
        var medal = first.Node.AddIcon(GoalIcons.Score, GoalMedalSize, GoalIcons.Atlas).Named("GoalMedal");
        medal.Order = GoalMedalDepth;
        medal.Node.Y = GoalMedalDrop;
        medal.Pulsing(1.08f, 1.2f);
        medal.Node.Add(new ScoreGoalMedal { goal = first });
    }

    const float GoalMedalSize = 72;

    /// <summary>The medal's disc lies under the socket, its ribbons below the bar.</summary>
    const float GoalMedalDrop = -6;

    const int GoalMedalDepth = 6;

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
