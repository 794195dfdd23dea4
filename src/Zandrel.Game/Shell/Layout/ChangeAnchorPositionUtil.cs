/*
 * Moves one anchor of a node clear of the screen's inset by changing the anchor's absolute offset.
 * The offsets found at creation count as the normal ones. Each orientation change starts a task
 * that puts them back and then, if the matching flag is set, a second one that shifts a single
 * anchor. Both wait two frame ends, and the shift works on whatever offset it finds, so the
 * restore has to take effect before it.
 */
namespace Zandrel.Game;

/// <summary>Pushes the top anchor of its node down, or the bottom one up, by the safe-area inset in portrait.</summary>
public sealed class ChangeAnchorPositionUtil : SafeAreaLayout
{
    float usualTopAnchorValue;
    float usualBottomAnchorValue;

    public bool currentNormalPosition { get; private set; } = true;

    /// <summary>Whether the anchors hold a sprite rather than a panel's clip.</summary>
    public bool onUISprite => Node.Find<UiSprite>() is not null;

    Anchors Anchors => Node.Get<Anchors>();

    float topAnchor
    {
        // An anchor that is not set reads as 0, and writing to it leaves it unset, because
        // WithOffset passes null through.
        get => Anchors.Top?.Absolute ?? 0;
        set => Anchors.Top = WithOffset(Anchors.Top, value);
    }

    float bottomAnchor
    {
        get => Anchors.Bottom?.Absolute ?? 0;
        set => Anchors.Bottom = WithOffset(Anchors.Bottom, value);
    }

    public override void UpdateOrientation(ScreenOrientation newOrientation)
    {
        StartTask(SetNormalPosition());
        TryChangeScrollPosition(newOrientation);
    }

    public void TryChangeScrollPosition(ScreenOrientation orientation)
    {
        if (orientation == ScreenOrientation.Portrait && portrait)
            StartTask(SetChangedTopPosition());
        else if (orientation == ScreenOrientation.PortraitUpsideDown && portraitUpsideDown)
            StartTask(SetChangedBottomPosition());
    }

    public IEnumerator<Wait> SetNormalPosition() =>
        WhenSettled(() =>
        {
            currentNormalPosition = true;
            (topAnchor, bottomAnchor) = (usualTopAnchorValue, usualBottomAnchorValue);
        });

    public IEnumerator<Wait> SetChangedTopPosition() =>
        WhenSettled(() =>
        {
            currentNormalPosition = false;
            // With a usual offset of -10 and an inset of 42.5, Round gives 42 and the offset
            // becomes -52; a second run without a restore between would make it -94.
            topAnchor -= Round(ChangePositionUtil.YAxisTopOffset);
        });

    public IEnumerator<Wait> SetChangedBottomPosition() =>
        WhenSettled(() =>
        {
            currentNormalPosition = false;
            bottomAnchor += Round(ChangePositionUtil.YAxisBottomOffset);
        });

    protected override void OnCreate() => (usualTopAnchorValue, usualBottomAnchorValue) = (topAnchor, bottomAnchor);

    static Anchor? WithOffset(Anchor? anchor, float offset) =>
        anchor is { } set ? set with { Absolute = offset } : null;
}
