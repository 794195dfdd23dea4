namespace Zandrel.Game;

/// <summary>
/// A tab of friends whose list takes the screen's shape each time it turns, and is bound and laid out anew behind a
/// fade, since the pooled rows only settle once the grid has its new width.
/// </summary>
public abstract class TurningFriendsTab : Component
{
    public required OrientationController orientationController;

    FrameTask? reset;

    /// <summary>Sizes the list and its columns for that orientation.</summary>
    protected abstract void FitTo(bool portrait);

    /// <summary>Hides the list, binds and lays it out, and shows it once it has settled.</summary>
    protected abstract IEnumerator<Wait> ResetBehindFade();

    protected void ListenToTurns()
    {
        orientationController.ToLandscapeEvent += OnToLandscape;
        orientationController.ToPortraitEvent += OnToPortrait;
    }

    protected void StopListening()
    {
        orientationController.ToLandscapeEvent -= OnToLandscape;
        orientationController.ToPortraitEvent -= OnToPortrait;
    }

    /// <summary>Starts the fade and the layouts over, dropping any that is still under way.</summary>
    protected void StartReset()
    {
        StopReset();
        reset = StartTask(ResetBehindFade());
    }

    protected void StopReset() => reset?.Stop();

    void OnToLandscape(object sender, EventArgs args) => Turn(portrait: false);

    void OnToPortrait(object sender, EventArgs args) => Turn(portrait: true);

    void Turn(bool portrait)
    {
        FitTo(portrait);
        StartReset();
    }
}
