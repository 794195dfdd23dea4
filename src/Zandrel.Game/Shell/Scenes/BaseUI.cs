namespace Zandrel.Game;

/// <summary>The UI of a scene. It hears of every turn of the screen from its creation to its destruction.</summary>
public abstract class BaseUI : Component
{
    /// <summary>The parent of the rune sprites that the board carries; while it is null they have none.</summary>
    public static Node? panelRune;

    public required UiRoot uiRoot;
    public required OrientationController orientationController;

    /// <summary>UI units to a screen pixel.</summary>
    public float Ratio => (float)uiRoot.ActiveHeight / Screen.Height;

    public virtual void OnChangeOrientationToLandscape(object sender, EventArgs args) { }

    public virtual void OnChangeOrientationToPortrait(object sender, EventArgs args) { }

    protected override void OnCreate()
    {
        orientationController.ToLandscapeEvent += OnChangeOrientationToLandscape;
        orientationController.ToPortraitEvent += OnChangeOrientationToPortrait;
    }

    protected override void OnDestroy()
    {
        StopAllTasks();
        orientationController.ToLandscapeEvent -= OnChangeOrientationToLandscape;
        orientationController.ToPortraitEvent -= OnChangeOrientationToPortrait;
    }
}
