/*
 * Compares the screen's orientation with the last one seen, in every frame, and raises the
 * landscape or the portrait event when they differ. A turn from one landscape side to the other
 * counts too.
 */
namespace Zandrel.Game;

/// <summary>Raises an event on its first frame, and then in every frame in which the screen has turned.</summary>
public sealed class OrientationController : Component
{
    public delegate void Orientation(object sender, EventArgs e);

    public event Orientation? ToLandscapeEvent;

    public event Orientation? ToPortraitEvent;

    public ScreenOrientation orientationCurrent { get; private set; }

    public bool IsLandscape() =>
        orientationCurrent is not (ScreenOrientation.Portrait or ScreenOrientation.PortraitUpsideDown);

    public void UpdateOrientation()
    {
        if (Screen.Orientation == orientationCurrent)
            return;

        // Stored before the event is raised, so handlers read the new orientation.
        orientationCurrent = Screen.Orientation;
        if (IsLandscape())
            ToLandscape();
        else
            ToPortrait();
    }

    public void ToLandscape() => ToLandscapeEvent?.Invoke(this, EventArgs.Empty);

    public void ToPortrait() => ToPortraitEvent?.Invoke(this, EventArgs.Empty);

    protected override void OnFirstFrame()
    {
        // Makes the comparison fail on the first frame, so that listeners hear of the starting
        // orientation.
        orientationCurrent = ScreenOrientation.Unknown;
        UpdateOrientation();
    }

    protected override void OnFrame() => UpdateOrientation();
}
