namespace Zandrel.Game;

public static partial class Kit
{
    const float RaysTurnSeconds = 40;

    /// <summary>Slowly turning light, to go behind a prize. Rows and lists leave no room for it.</summary>
    public static UiSprite AddRays(this Node parent, float size, float alpha = 1)
    {
        var rays = parent.AddSprite("rays", size, size).Named("Rays").Tinted(Color.White with { A = alpha });
        rays.Node.Add(new FixedBounds());
        rays.Node.Add(
            new TweenRotation
            {
                From = 0,
                To = -360,
                Duration = RaysTurnSeconds,
                Style = TweenStyle.Loop,
            }
        );
        return rays;
    }

    public static UiSprite AddGlow(this Node parent, float size, Color color) =>
        parent.AddSprite("glow", size, size).Named("Glow").Tinted(color);

    /// <summary>A twinkling spark. Give neighbours different periods, so that they do not keep time.</summary>
    public static UiSprite AddSparkle(this Node parent, float size = 40, float seconds = 1.4f) =>
        parent.AddSprite("sparkle", size, size).Named("Sparkle").Pulsing(0.35f, seconds);

    /// <summary>Swells to a scale and back for ever. A button scales itself when pressed: pulse its parent.</summary>
    public static T Pulsing<T>(this T part, float scale = 1.06f, float seconds = 1.4f)
        where T : Component
    {
        part.Node.Sway(new TweenScale { From = part.Node.Scale, To = part.Node.Scale * scale }, seconds);
        return part;
    }

    /// <summary>Rises from where it has been placed and sinks again, for ever.</summary>
    public static T Floating<T>(this T part, float rise = 10, float seconds = 2.4f)
        where T : Component
    {
        var place = part.Node.Position;
        part.Node.Sway(new TweenPosition { From = place, To = place + Vector3.UnitY * rise }, seconds);
        return part;
    }

    static void Sway(this Node node, Tween tween, float seconds)
    {
        (tween.Duration, tween.Curve, tween.Style) = (seconds / 2, Curve.EaseInOut, TweenStyle.PingPong);
        node.Add(tween);
    }
}
