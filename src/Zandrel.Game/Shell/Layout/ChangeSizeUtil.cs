/*
 * Adds the screen inset to a sprite's height or width, depending on the orientation and the flags.
 * The size found at creation is the normal one. An orientation change on an active node starts one
 * task that restores it and another that grows the sprite, both two frame ends later. Grow adds to
 * the present size, so the restore has to come before it.
 */
namespace Zandrel.Game;

/// <summary>Grows the sprite of its node by the safe-area inset: in height for portrait, in width for landscape.</summary>
public sealed class ChangeSizeUtil : SafeAreaLayout
{
    public bool landscapeRight;
    public bool landscapeLeft;

    /// <summary>Both sides are kept, so that a sprite flagged for portrait and for landscape does not grow with every turn.</summary>
    Vector2 normalSize;

    public bool currentNormalSize { get; private set; } = true;

    UiSprite currentSprite => Node.Get<UiSprite>();

    bool ChangesWidth => landscapeRight || landscapeLeft;

    /// <summary>
    /// Call this only while the sprite has its normal size, as later restores return to what is
    /// recorded here.
    /// </summary>
    public void SetNormalSize() => normalSize = currentSprite.Size;

    public void TryChangeOnStartSize()
    {
        // Nothing is restored here, so this expects a sprite that has not been grown yet.
        if (Node.IsActiveInTree)
            StartTask(TryChangeSize(Screen.Orientation));
    }

    public override void UpdateOrientation(ScreenOrientation newOrientation)
    {
        if (!Node.IsActiveInTree)
            return;
        StartTask(UpdateToNormalSize());
        StartTask(TryChangeSize(newOrientation));
    }

    public IEnumerator<Wait> UpdateToNormalSize() =>
        WhenSettled(() =>
        {
            if (ChangesWidth)
                currentSprite.Width = normalSize.X;
            // A sprite flagged only for landscape keeps its present height; one with no flag at
            // all still has its height restored.
            if (!ChangesWidth || portrait || portraitUpsideDown)
                currentSprite.Height = normalSize.Y;
        });

    public IEnumerator<Wait> TryChangeSize(ScreenOrientation orientation) => WhenSettled(() => Grow(orientation));

    protected override void OnCreate() => SetNormalSize();

    void Grow(ScreenOrientation orientation)
    {
        currentNormalSize = false;
        switch (orientation)
        {
            case ScreenOrientation.Portrait when portrait:
            case ScreenOrientation.PortraitUpsideDown when portraitUpsideDown:
                currentSprite.Height += Round(ChangePositionUtil.YAxisTopOffset);
                break;
            case ScreenOrientation.LandscapeRight when landscapeRight:
            case ScreenOrientation.LandscapeLeft when landscapeLeft:
                // The side inset can be negative: at -15 a sprite 600 wide becomes 585.
                currentSprite.Width += Round(ChangePositionUtil.XAxisOffset);
                break;
            default:
                currentNormalSize = true;
                break;
        }
    }
}
