/*
 * Scales the node for the current orientation and again whenever the screen turns while the node
 * is active, but only once CheckField has found a board of nine rows and subscribed.
 */
namespace Zandrel.Game;

/// <summary>Shrinks its node while a board of the greatest height is played in landscape.</summary>
public sealed class ChangePlayPanelScaleUtil : Component
{
    const int MostRows = 9;

    public void CheckField()
    {
        // Without a play panel the row count is null, which also differs from 9, so nothing is
        // scaled or subscribed.
        if (PlayPanel.instance?.level.levelLib.rowCount != MostRows)
            return;
        TryChangeOnStartPosition();
        GlobalSceneManager.instance.onScreenOrientationChange += UpdateOrientation;
    }

    public void TryChangeOnStartPosition() => UpdateOrientation(Screen.Orientation);

    public void UpdateOrientation(ScreenOrientation newOrientation)
    {
        if (Node.IsActiveInTree)
            StartTask(TryChangeTweenPosition(newOrientation));
    }

    public IEnumerator<Wait> TryChangeTweenPosition(ScreenOrientation orientation)
    {
        yield return Wait.EndOfFrame;
        yield return Wait.EndOfFrame;
        var isLying = orientation is ScreenOrientation.LandscapeLeft or ScreenOrientation.LandscapeRight;
        Node.Scale = isLying ? ChangePositionUtil.PlayPanelScale : Vector2.One;
    }

    /// <summary>
    /// Removing a handler that CheckField never added does nothing.
    /// </summary>
    protected override void OnDestroy() => GlobalSceneManager.instance.onScreenOrientationChange -= UpdateOrientation;
}
