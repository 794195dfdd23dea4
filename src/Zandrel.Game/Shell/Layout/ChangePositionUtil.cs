/*
 * Shifts a node, and the end point of a tween found through it, by the screen inset that ShiftFor
 * picks for the orientation and the flags. SetStartPosition records the normal place, and later
 * changes are measured from it or return to it. An orientation change starts up to three tasks:
 * restore, move the node, move the tween's target. Each does its work two frame ends later, and
 * the last adds to the present target, so their order matters.
 */
namespace Zandrel.Game;

/// <summary>Moves a widget, or the target of its show tween, by the safe-area inset of the flagged orientations.</summary>
public sealed class ChangePositionUtil : SafeAreaLayout
{
    /// <summary>The reduced scale of the board.</summary>
    public static readonly Vector2 PlayPanelScale = new(0.9f);

    public bool landscapeRight;
    public bool landscapeLeft;
    /// <summary>
    /// Hides a found tween from the code that reads ShowTween, so the node's own position is what
    /// gets recorded and moved.
    /// </summary>
    public bool ignoreTween;

    /// <summary>Logs every step, under <see cref="PrefabName"/>.</summary>
    public bool check;

    /// <summary>Moves up in portrait, unless <see cref="SafeAreaLayout.portrait"/> moves down.</summary>
    public bool portraitUp;
    public string PrefabName = "";

    Vector3 startPosition;
    TweenPosition? bornTween;
    Vector3 normalTweenTo;

    public static float YAxisTopOffset => SafeAreaInsets.Current.Top;

    public static float YAxisBottomOffset => SafeAreaInsets.Current.Bottom;

    public static float XAxisOffset => SafeAreaInsets.Current.Side;

    public bool currentNormalPosition { get; private set; } = true;

    TweenPosition? ShowTween => ignoreTween ? null : bornTween;

    /// <summary>Records the normal place, which for a widget that slides in is where the slide ends.</summary>
    public void SetStartPosition()
    {
        // On an inactive node the values recorded earlier stay, or zero vectors if there are none.
        if (!Node.IsActiveInTree)
            return;
        // Must run while nothing is shifted, or the shifted place is taken for the normal one.
        startPosition = normalTweenTo = ShowTween?.To ?? Node.Position;
        Trace(nameof(SetStartPosition));
    }

    public void TryChangeOnStartPosition()
    {
        // With a tween only its target is moved, since the slide itself brings the node to the
        // shifted place; without one the node is moved.
        if (Node.IsActiveInTree)
            StartTask(
                ShowTween is null ? TryChangePosition(Screen.Orientation) : TryChangeTweenPosition(Screen.Orientation)
            );
    }

    public override void UpdateOrientation(ScreenOrientation newOrientation)
    {
        if (!Node.IsActiveInTree)
            return;
        // The flag changes only when a Shift task gets to run, so here it still tells how the last
        // finished one left the widget.
        if (!currentNormalPosition)
            StartTask(SetNormalPosition());
        StartTask(TryChangePosition(newOrientation));
        if (ShowTween is not null)
            StartTask(TryChangeTweenPosition(newOrientation));
    }

    public IEnumerator<Wait> SetNormalPosition() =>
        WhenSettled(() =>
        {
            Node.Position = startPosition;
            ShowTween?.To = normalTweenTo;
            Trace(nameof(SetNormalPosition));
        });

    /// <summary>
    /// Measures from startPosition and not from the present place, so repeated runs do not add up.
    /// </summary>
    public IEnumerator<Wait> TryChangePosition(ScreenOrientation orientation) =>
        Shift(orientation, nameof(TryChangePosition), shift => Node.Position = startPosition + shift);

    /// <summary>Adds to the tween's present target, so <see cref="SetNormalPosition"/> has to come first.</summary>
    public IEnumerator<Wait> TryChangeTweenPosition(ScreenOrientation orientation) =>
        Shift(orientation, nameof(TryChangeTweenPosition), shift => bornTween?.To += shift);

    protected override void OnCreate()
    {
        // The tween has to be found before SetStartPosition, which reads its target through
        // ShowTween.
        bornTween = Node.Find<TweenPosition>();
        SetStartPosition();
    }

    protected override void OnAppPause(bool paused) => Trace(paused ? "Pause" : "Resume");

    IEnumerator<Wait> Shift(ScreenOrientation orientation, string step, Action<Vector3> apply) =>
        WhenSettled(() =>
        {
            var shift = ShiftFor(orientation);
            // Without a matching flag there is no shift: apply is not called, and the widget stays
            // where the restore put it.
            currentNormalPosition = shift is null;
            if (shift is { } by)
                apply(new(by, 0));
            Trace(step, orientation);
        });

    /// <summary>
    /// The first match wins, so portrait beats portraitUp. A safe area that starts at x = 0 gives a
    /// side inset of -15, which turns the landscape shifts round: +15 for LandscapeRight, -15 for
    /// LandscapeLeft.
    /// </summary>
    Vector2? ShiftFor(ScreenOrientation orientation) =>
        orientation switch
        {
            ScreenOrientation.Portrait when portrait => new(0, -YAxisTopOffset),
            ScreenOrientation.Portrait when portraitUp => new(0, YAxisBottomOffset),
            ScreenOrientation.PortraitUpsideDown when portraitUpsideDown => new(0, YAxisBottomOffset),
            ScreenOrientation.LandscapeRight when landscapeRight => new(-XAxisOffset, 0),
            ScreenOrientation.LandscapeLeft when landscapeLeft => new(XAxisOffset, 0),
            _ => null,
        };

    void Trace(string step, ScreenOrientation? orientation = null)
    {
        if (!check)
            return;
        var place = $"position {Node.Position}, tween target {bornTween?.To}";
        Log.Warning($"CHANGE POS UTIL {PrefabName}: {step} in {orientation ?? Screen.Orientation}, {place}");
    }
}
