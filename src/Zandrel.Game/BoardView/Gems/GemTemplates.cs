/*
 * Builds the node trees for a gem's view and for the three things that can sit on it: a catbomb,
 * an extra-time badge and a timer bomb's counter. The path constants are the keys under which the
 * overlay builders are registered as templates. GemView relies on the shapes made here, so a
 * change of node names or of where a component sits has to be matched there.
 */
namespace Zandrel.Game;

/// <summary>A gem's view, and the things on it that are not clips.</summary>
static class GemTemplates
{
    public const string ExtraTimePath = "SpecialEffects/extraTime/ExtraTime";
    public const string TimerBombPath = "SpecialEffects/timerBomb/timerBomb";
    public const string CatbombPath = "Catbomb";

    public static readonly Template View = new("GemView", BuildView);

    static Node BuildView()
    {
        var node = new Node("GemView");
        var selection = node.AddChild("Selection").AtDepth(0.3f);
        var frame = selection.AddChild("Frame");
        frame.AddBoardSprite("selection");
        frame.Add(Pulse(from: 0.97f, to: 1.05f, seconds: 0.4f));
        // The tween starts disabled because GemView.AnimatePosition begins it for each move, and
        // the node must stay put until then.
        node.Add(new GemView { selection = selection, tween = node.Add(new TweenPosition { Enabled = false }) });
        return node;
    }

    [Template(ExtraTimePath)]
    static Node BuildExtraTime()
    {
        var node = new Node("ExtraTime");
        node.AddBoardSprite("extra_time");
        node.AddChild("Seconds", x: 9).AddBoardLabel(fontSize: 17).Text = $"+{Controls.instance.extraTimeBonus}";
        return node;
    }

    /// <summary>
    /// GemView.ShowTimer looks for the label on the overlay's own node and writes the text there,
    /// so the label stays on the root.
    /// </summary>
    [Template(TimerBombPath)]
    static Node BuildTimerBombCounter() => new Node("Counter").AddBoardLabel(fontSize: 24).Node;

    [Template(CatbombPath)]
    static Node BuildCatbomb()
    {
        // The node bears the path as its name because GemView.Load finds a leftover catbomb by it
        // and destroys that before drawing the next gem.
        var node = new Node(CatbombPath);
        var body = node.AddChild("Body");
        body.AddBoardSprite("catbomb");
        body.Add(Pulse(from: 0.97f, to: 1.04f, seconds: 0.55f));

        // As a child of the body, the spark pulses on top of the body's own slower pulse.
        var spark = body.AddChild("Spark", 12, 29);
        spark.AddBoardSprite("catbomb_spark");
        spark.Add(Pulse(from: 0.6f, to: 1.15f, seconds: 0.12f));
        return node;
    }

    static TweenScale Pulse(float from, float to, float seconds) =>
        new()
        {
            From = new(from),
            To = new(to),
            Duration = seconds,
            Curve = Curve.EaseInOut,
            Style = TweenStyle.PingPong,
        };
}
