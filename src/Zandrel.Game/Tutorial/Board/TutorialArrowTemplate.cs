namespace Zandrel.Game;

static class TutorialArrowTemplate
{
    public const string BoostArrowName = "TutorialBoostArrow";

    /// <summary>How far the arrow nudges towards where it points, in board units, and how often.</summary>
    const float NudgeUnits = 10;

    const float NudgeSeconds = 0.9f;

    /// <summary>
    /// The arrow lies across the edge of the two cells, its tail short of the first gem's middle and its head short of
    /// the second's, so that both gems keep their look: a special gem under it stays one at a glance.
    /// </summary>
    const float ArrowScale = 0.52f;

    /// <summary>How far the drawing's point reaches past the arrow's length, in its own units.</summary>
    const float ArrowLength = 80;

    /// <summary>In HUD units: from a boost button's middle to the middle of the arrow that points at it.</summary>
    const float BoostArrowDistance = 96;

    /// <summary>Points right; the controller turns it.</summary>
    [Template(TutorialArrow.TemplatePath)]
    static Node Build()
    {
        var root = new Node("TutorialArrow2");
        // Smaller cells take a smaller arrow and a shorter nudge.
        var (scale, nudge) = (ArrowScale * PlayPanel.PlayPanelScale, NudgeUnits * PlayPanel.PlayPanelScale);
        var picture = root.AddChild("Picture", PlayPanel.CELL_WIDTH / 2f - (ArrowLength * scale + nudge) / 2, 0);
        picture.Scale = new(scale);
        picture.Add(
            new WorldSprite
            {
                Sprite = TutorialArt.Get("arrow"),
                Pivot = Pivot.Left,
                Order = TutorialArt.ArrowOrder,
            }
        );
        picture.Add(new Nudging(nudge, NudgeSeconds));
        return root;
    }

    /// <summary>
    /// An arrow beside a button of the HUD, hidden until asked for: above it, pointing down, on the upright HUD's bar,
    /// which lies along the bottom; on its left, pointing right, on the lying HUD's, which stands at the right edge.
    /// Above a button of a standing bar it would lie on the button before it.
    /// </summary>
    public static Node AddBoostArrow(Node item, bool upright)
    {
        var arrow = item.AddChild(BoostArrowName);
        arrow.Tag = TutorialArrow.BoostArrowTag;
        var picture = arrow.AddSprite("arrow", TutorialArt.Atlas).Node;
        picture.Rotation = upright ? -90 : 0;
        picture.XY = upright ? new(0, BoostArrowDistance) : new(-BoostArrowDistance, 0);
        picture.Add(new Nudging(NudgeUnits, NudgeSeconds));
        arrow.SetActive(false);
        return arrow;
    }

    /// <summary>Moves its node to and fro along its own x, by differences, so it leaves the node's place to others.</summary>
    sealed class Nudging(float reach, float seconds) : Component
    {
        float phase;

        protected override void OnFrame()
        {
            var before = Offset(phase);
            phase = (phase + Time.Delta / seconds) % 1;
            var step = Offset(phase) - before;
            var (sin, cos) = MathF.SinCos(float.DegreesToRadians(Node.Rotation));
            Node.XY += new Vector2(cos, sin) * step;
        }

        float Offset(float at) => reach * (0.5f - 0.5f * MathF.Cos(at * MathF.Tau));
    }
}
