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
        part.Node.Add(
            new TweenScale
            {
                From = part.Node.Scale,
                To = part.Node.Scale * scale,
                Duration = seconds / 2,
                Curve = Curve.EaseInOut,
                Style = TweenStyle.PingPong,
            }
        );
        return part;
    }

    /// <summary>Bobs up and down for ever, around wherever it is placed.</summary>
    public static T Floating<T>(this T part, float rise = 10, float seconds = 2.4f)
        where T : Component
    {
        part.Whole().Add(new Bobbing(rise, seconds));
        return part;
    }

    /// <summary>Moves by differences, so that it gets on with whatever else places the node.</summary>
    sealed class Bobbing(float rise, float seconds) : Component
    {
        float phase;

        protected override void OnFrame()
        {
            var before = MathF.Sin(phase);
            phase = (phase + Time.Delta / seconds * MathF.Tau) % MathF.Tau;
            Node.Y += (MathF.Sin(phase) - before) * rise / 2;
        }
    }
}
