namespace Zandrel.Game;

/// <summary>Flattens a view as it lands, and lets it spring back to its shape.</summary>
sealed class LandingSquash(Node view, float landSpeed)
{
    const int StepCount = 12;
    const float FullSquash = 0.2f;
    const float FullSquashSpeed = 20;

    readonly Vector2 restScale = view.Scale;
    readonly float depth = FullSquash * Math.Min(landSpeed / FullSquashSpeed, 1);

    int step;

    /// <summary>True once the view is itself again.</summary>
    public bool Update()
    {
        var progress = (float)++step / StepCount;
        var squash = depth * MathF.Sin(progress * MathF.Tau) * (1 - progress);
        view.Scale = restScale * new Vector2(1 + squash, 1 - squash);
        return step == StepCount;
    }

    public void Finish() => view.Scale = restScale;
}
