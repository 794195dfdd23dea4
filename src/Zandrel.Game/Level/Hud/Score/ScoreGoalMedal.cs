namespace Zandrel.Game;

/// <summary>The goal's medal under the first star of the score bar: it swells while the goal is ahead, and rests once won.</summary>
public sealed class ScoreGoalMedal : Component
{
    public required StarContainer goal;

    /// <summary>Whether the first star has landed, and the medal rests.</summary>
    public bool IsWon => goal.starsObjects.All(star => star.starFull is not null);

    protected override void OnFrame()
    {
        if (!IsWon || Node.Find<TweenScale>() is not { Enabled: true } swell)
            return;
        swell.Enabled = false;
        Node.Scale = swell.From;
    }
}
