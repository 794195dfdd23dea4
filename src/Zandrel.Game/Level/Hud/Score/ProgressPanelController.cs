namespace Zandrel.Game;

/// <summary>
/// The score as a number, and as a bar with a star at the end of each third. Bar and stars never go back, not even
/// after an undo.
/// </summary>
public sealed class ProgressPanelController : Component
{
    /// <summary>How far the bar keeps short of its value until the first star is won.</summary>
    const float HoldBack = 0.01f;

    const float NearlyFull = 0.9f;

    /// <summary>The share of the way left that the bar covers in a second.</summary>
    const float smoothSpeed = 2;

    public required List<StarContainer> starContainers;
    public required Label scoreTextField;
    public required ProgressBar progress;
    public required Picture progressBar;

    List<int> scoreLimits = [];
    float endProgress;
    float fullWidth;
    bool inLandscapeModeUpdate;
    bool inPortrainModeUpdate;

    /// <summary>The index of the last star that was filled.</summary>
    int starStep = -1;

    bool firstStageDone => starStep >= 0;

    /// <summary>
    /// The highest score that a bar has shown in the level being played. Both HUDs' bars keep to it, so that the one
    /// shown for the first time after an undo does not show less than the other did.
    /// </summary>
    static (LevelData? level, int score) shown;

    static LevelData Level => LevelScene.levelData;

    /// <summary>The number follows the score; the bar and the stars follow the highest score shown.</summary>
    public void UpdateScore(int score)
    {
        if (scoreLimits.Count > 0)
        {
            var reached = Shown(score);
            endProgress = CalculateScoreRatio(reached) - (firstStageDone ? 0 : HoldBack);
            ActivateStars(reached);
        }
        scoreTextField.Text = Digits.Grouped(score);
    }

    /// <summary>Each star's score lies at a whole third of the bar, however far apart the scores are.</summary>
    public float CalculateScoreRatio(int score)
    {
        var third = scoreLimits.SkipLast(1).Count(limit => score >= limit);
        var from = third == 0 ? 0 : scoreLimits[third - 1];
        var within = (float)(score - from) / (scoreLimits[third] - from);
        return Math.Clamp((third + within) / LevelLibrary.GRADING_COUNT, 0, 1);
    }

    public void ActivateStars(int score) => FillStars(score, static star => star.Activate());

    public void UpdateProgressBarMask(int score) => endProgress = CalculateScoreRatio(score);

    /// <summary>Gives a nearly full bar a round end instead of a cut one.</summary>
    public void OnProgressChange()
    {
        if (progress.Value > NearlyFull)
            (progressBar.Width, progressBar.FillAmount) = (fullWidth * progress.Value, 1);
    }

    protected override void OnCreate() => fullWidth = progressBar.Width;

    /// <summary>What was scored while the other HUD was shown is old news, and appears without flight or sound.</summary>
    protected override void OnEnable()
    {
        scoreLimits = [.. Level.levelLib.gradingPoints];
        FillStars(Shown(Level.score), static star => star.Fill());
        UpdateScore(Level.score);
        progress.Value = Math.Max(progress.Value, endProgress);
    }

    protected override void OnFirstFrame() => Level.OnAddScore += UpdateScore;

    protected override void OnFrame()
    {
        if (progress.Value < endProgress)
            progress.Value = float.Lerp(progress.Value, endProgress, Time.Delta * smoothSpeed);

        if (Screen.IsPortrait ? inPortrainModeUpdate : inLandscapeModeUpdate)
            return;
        UpdateScore(Level.score);
        (inPortrainModeUpdate, inLandscapeModeUpdate) = (Screen.IsPortrait, !Screen.IsPortrait);
    }

    protected override void OnDestroy() => Level.OnAddScore -= UpdateScore;

    static int Shown(int score)
    {
        if (!ReferenceEquals(shown.level, Level))
            shown = (Level, 0);
        shown.score = Math.Max(shown.score, score);
        return shown.score;
    }

    void FillStars(int score, Action<StarContainer> fill)
    {
        while (starStep + 1 < scoreLimits.Count && score >= scoreLimits[starStep + 1])
            fill(starContainers[++starStep]);
    }
}
