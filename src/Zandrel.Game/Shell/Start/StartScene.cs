namespace Zandrel.Game;

/// <summary>
/// The first scene. Behind its loading bar it passes the update gate and runs the start-up chain; shown again after a
/// change of profile, it only begins a new session.
/// </summary>
public sealed partial class StartScene : BaseScene
{
    const string LoadingFlow = "Loading";
    const float ProgressPerFrame = 0.015f;

    public required ProgressBar progress;
    public required StartUI ui;
    public required Label progressCountLabel;

    /// <summary>Where the bar is heading. It never moves back to a target that it has passed.</summary>
    float progressValue;

    static bool IsFirstStart => GlobalSceneManager.instance.isLoad;

    protected override void OnCreate()
    {
        if (!IsFirstStart)
            return;
        DebugLogger.StartTracking(LoadingFlow);
        progress.Value = progressValue = 0;
        progress.Changed += OnProgressChange;
    }

    protected override void OnFirstFrame()
    {
        if (IsFirstStart)
        {
            HeadFor(0.9f, "StartScene.Start 0.9f");
            AppVersionChecker.Check(OnAppVersionCheckSuccess);
        }
        else
        {
            BeginSession(prevEndedNow: true);
            Log.Warning("session id: " + UserData.instance.SessionID);
        }
    }

    protected override void OnFrame()
    {
        if (IsFirstStart && progress.Value < progressValue)
            progress.Value += ProgressPerFrame;
        if (Input.KeyWentDown(Key.Escape) && AppVersionChecker.IsAppNeedUpdate)
            App.Quit();
    }

    static void BeginSession(bool prevEndedNow) =>
        UserData.instance.BeginNewSession(prevEndedNow, difOnPause: 0, needSave: true, from: "", cloudSave: true);

    void HeadFor(float target, string trackingStep)
    {
        DebugLogger.StepTracking(LoadingFlow, trackingStep);
        progressValue = target;
    }

    void OnProgressChange(float value)
    {
        progressCountLabel.Text = $"{MathF.Round(value * 100)}%";
        if (value < 1)
            return;
        DebugLogger.FinishTracking(LoadingFlow);
        GlobalSceneManager.instance.isLoad = false;
        ui.ShowStartUi();
    }
}
