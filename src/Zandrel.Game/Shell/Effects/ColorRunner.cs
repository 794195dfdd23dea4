namespace Zandrel.Game;

/// <summary>Runs the tint of a sprite once through all hues and back to its own.</summary>
public sealed class ColorRunner : Component
{
    public required Drawable sprite;

    /// <summary>Gives the run its saturation, brightness and alpha.</summary>
    public Color startColor = Color.Hex(0xFF6666);

    /// <summary>Rounds of the hue circle in a second.</summary>
    public float speed = 2;

    /// <summary>Set this to have a run start in the next frame.</summary>
    public bool run;

    Color originalColor;
    HsbColor hsbColor;
    FrameTask? hueRun;

    /// <summary>Raised when a run ends, and also when the runner is disabled, so that nobody waits for ever.</summary>
    public event Action? OnRunFinish;

    /// <summary>A run that is under way goes on from its present hue, and reports only one end.</summary>
    public void Run()
    {
        if (!Node.IsActiveInTree)
            return;
        hueRun?.Stop();
        hueRun = StartTask(RunThroughHues());
    }

    public void AddFinishCallback(Action callback) => OnRunFinish += callback;

    public void DoFinishCallback() => OnRunFinish?.Invoke();

    // The runner may be run or disabled before its first frame, and must have a colour to go back to then.
    protected override void OnCreate() => TakeColors();

    protected override void OnFirstFrame()
    {
        if (hueRun is null)
            TakeColors();
    }

    protected override void OnFrame()
    {
        if (!run)
            return;
        run = false;
        Run();
    }

    protected override void OnDisable()
    {
        hueRun?.Stop();
        Finish();
    }

    void TakeColors() => (originalColor, hsbColor) = (sprite.Color, HsbColor.RedLike(startColor));

    IEnumerator<Wait> RunThroughHues()
    {
        while (hsbColor.Hue < 1)
        {
            hsbColor = hsbColor with { Hue = hsbColor.Hue + speed * Time.Delta };
            sprite.Color = hsbColor.ToColor();
            yield return Wait.Frame;
        }
        hsbColor = hsbColor with { Hue = 0 };
        Finish();
    }

    void Finish()
    {
        sprite.Color = originalColor;
        DoFinishCallback();
    }
}
