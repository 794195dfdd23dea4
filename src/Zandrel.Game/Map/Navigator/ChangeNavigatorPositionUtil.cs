namespace Zandrel.Game;

/// <summary>
/// Keeps the navigator's tab and open panel clear of a notch on the left of a landscape-right screen: the tab grows
/// by the notch's width toward it, and the open panel stops that much further in.
/// </summary>
public sealed class ChangeNavigatorPositionUtil : SafeAreaLayout
{
    public Navigator navigator = null!;
    public required UiSprite button;
    public required Node decor;

    public Vector3 buttonUsualPosition;
    public int buttonUsualWidth;
    public Vector3 decorUsualPosition;

    public bool currentNormalPosition { get; private set; } = true;

    public void TryFirstChangeButtonPosition(ScreenOrientation orientation)
    {
        if (orientation == ScreenOrientation.LandscapeRight && Node.IsActiveInTree)
            StartTask(ChangePosition());
    }

    public override void UpdateOrientation(ScreenOrientation newOrientation)
    {
        if (!Node.IsActiveInTree)
            return;
        if (!currentNormalPosition)
            StartTask(SetNormalPosition());
        if (newOrientation == ScreenOrientation.LandscapeRight)
            StartTask(ChangePosition());
    }

    public float PaddingCoef() => currentNormalPosition ? 0 : ChangePositionUtil.XAxisOffset;

    public IEnumerator<Wait> ChangePosition() =>
        WhenSettled(() =>
        {
            var inset = ChangePositionUtil.XAxisOffset;
            currentNormalPosition = false;
            button.Width = buttonUsualWidth + (int)inset;
            button.Node.Position = buttonUsualPosition - new Vector3(inset / 2, 0, 0);
            decor.Position = decorUsualPosition - new Vector3(inset, 0, 0);
            navigator.ForceSetPosition(false);
        });

    public IEnumerator<Wait> SetNormalPosition() =>
        WhenSettled(() =>
        {
            currentNormalPosition = true;
            button.Width = buttonUsualWidth;
            button.Node.Position = buttonUsualPosition;
            decor.Position = decorUsualPosition;
            navigator.ForceSetPosition(false);
        });

    protected override void OnCreate()
    {
        navigator = Node.Get<Navigator>();
        buttonUsualPosition = button.Node.Position;
        buttonUsualWidth = (int)button.Width;
        decorUsualPosition = decor.Position;
    }

    // The map follows the screen's turns for as long as the navigator lives; the base class lets go when it goes.
    protected override void OnFirstFrame()
    {
        GlobalSceneManager.instance.onScreenOrientationChange += UpdateOrientation;
        TryFirstChangeButtonPosition(Screen.Orientation);
    }
}
