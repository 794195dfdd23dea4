namespace Zandrel.Game;

public enum CatPose
{
    Sitting,
    Cheering,
    Sad,
    Pointing,
    Waving,
    Sleeping,
    Thinking,
    Head,
}

/// <summary>Zandrel on the screen. He points and waves to the right unless <see cref="FacesLeft"/>.</summary>
public sealed class CatFigure : Component
{
    public const float NaturalHeight = 216;

    const string Atlas = "cat";
    const float NaturalWidth = 192;
    const float HeadHeight = 136;
    const float BreathSeconds = 2.8f;
    const float BreathDepth = 0.018f;
    const float BlinkEverySeconds = 3.7f;
    const float BlinkSeconds = 0.12f;

    // Heights in the drawings, above the paws.
    const float PoseMiddle = 114;
    const float EyesMiddle = 134;
    const float HeadMiddle = 146;

    /// <summary>The figures enabled now, wherever they stand.</summary>
    static readonly List<CatFigure> enabledFigures = [];

    UiSprite body = null!;
    UiSprite eyelids = null!;
    float scale;
    float age;

    public CatPose Pose
    {
        get;
        set
        {
            field = value;
            body.SpriteName = Kit.SpriteName(value);
            body.Node.Y = value == CatPose.Head ? HeadMiddle : PoseMiddle;
            eyelids.Sprite = Resources.FindSprite(Atlas, $"{body.SpriteName}-blink");
        }
    }

    public bool FacesLeft { get; set; }

    /// <summary>He keeps out of sight while another Zandrel stands on the screen, so that one shows at a time.</summary>
    public bool StepsAside { get; set; }

    /// <summary>He keeps out of sight while his place has nowhere clear to seat him.</summary>
    public bool KeptOut { get; set; }

    /// <summary>He faces the middle of the screen from whichever side his place, which may turn with it, puts him on.</summary>
    public bool FacesInward { get; set; }

    /// <summary>Lies at the paws, so that they stay on the ground while he breathes.</summary>
    Node Figure => body.Node.Parent!;

    internal static CatFigure Build(Node parent, CatPose pose, float height)
    {
        var isHead = pose == CatPose.Head;
        var scale = height / (isHead ? HeadHeight : NaturalHeight);
        var node = parent.AddBox("Cat", NaturalWidth * scale, height);
        var figure = node.AddChild("Figure", 0, isHead ? -HeadMiddle * scale : -height / 2);
        figure.Scale = new(scale);
        var cat = new CatFigure
        {
            scale = scale,
            body = figure.AddSprite("", Atlas).Named("Body"),
            eyelids = figure.AddSprite("", Atlas).Named("Eyelids").At(0, EyesMiddle),
            Pose = pose,
        };
        cat.eyelids.Enabled = false;
        return node.Add(cat);
    }

    public CatFigure FacingLeft()
    {
        FacesLeft = true;
        return this;
    }

    protected override void OnEnable() => enabledFigures.Add(this);

    protected override void OnDisable() => enabledFigures.Remove(this);

    protected override void OnFrame()
    {
        age += Time.Delta;
        var isAside = KeptOut || (StepsAside && IsAnotherOnScreen());
        body.Enabled = !isAside;
        var breath = BreathDepth * MathF.Sin(age / BreathSeconds * MathF.Tau);
        var facesLeft = FacesInward ? Node.ToWorld(Vector2.Zero).X > 0 : FacesLeft;
        Figure.Scale = scale * new Vector2((facesLeft ? -1 : 1) * (1 - breath / 2), 1 + breath);
        eyelids.Enabled = !isAside && age % BlinkEverySeconds > BlinkEverySeconds - BlinkSeconds;
    }

    bool IsAnotherOnScreen()
    {
        foreach (var other in enabledFigures)
        {
            if (other != this && other.IsOnScreen())
                return true;
        }
        return false;
    }

    /// <summary>Drawn, and with some of him within the screen.</summary>
    bool IsOnScreen()
    {
        if (!body.Enabled || !Node.IsActiveInTree)
            return false;
        var middle = Node.ToWorld(Vector2.Zero);
        var half = Screen.Size / 2 + Node.Get<Widget>().Size / 2;
        return Math.Abs(middle.X) < half.X && Math.Abs(middle.Y) < half.Y;
    }
}
