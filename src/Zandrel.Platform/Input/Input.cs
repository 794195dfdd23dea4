/*
 * Turns the queue of reported events into state that can be polled for one frame, and passes what
 * finger 0 does on to PointerRouter. Report only queues. ReadQueue, which Runtime calls ahead of
 * the frame's steps, clears the last frame's marks and then applies events in order until one must
 * wait. The touch list, the key sets and Wheel then hold until the next ReadQueue, except that
 * Swallow can take a key back.
 */
namespace Zandrel.Platform;

/// <summary>The state of the pointer, the fingers and the keys in this frame.</summary>
public static class Input
{
    static readonly Queue<InputEvent> Queued = [];
    static readonly List<Touch> TouchList = [];
    static readonly HashSet<Key> Held = [];
    static readonly HashSet<Key> WentDown = [];
    static readonly HashSet<Key> WentUp = [];

    /// <summary>Raised before any per-frame step sees the key, so a listener can still <see cref="Swallow"/> it.</summary>
    public static event Action<Key>? KeyPressed;

    public static event Action<string>? TextTyped;

    /// <summary>In screen pixels from the bottom left.</summary>
    public static Vector2 PointerPosition { get; private set; }

    /// <summary>
    /// Already false in the frame of the release, while the touch is still listed as Ended.
    /// </summary>
    public static bool IsPointerDown => PointerPhase is not (null or TouchPhase.Ended);

    public static bool PointerWentDown => PointerPhase == TouchPhase.Began;

    public static bool PointerWentUp => PointerPhase == TouchPhase.Ended;

    public static IReadOnlyList<Touch> Touches => TouchList;

    /// <summary>The notches that the wheel turned in this frame over no widget; positive is away from the player.</summary>
    public static float Wheel { get; private set; }

    static TouchPhase? PointerPhase => IndexOf(0) is >= 0 and var index ? TouchList[index].Phase : null;

    /// <summary>The host reports what the player does here; it takes effect in the next frame.</summary>
    public static void Report(InputEvent inputEvent) => Queued.Enqueue(inputEvent);

    public static bool KeyWentDown(Key key) => WentDown.Contains(key);

    public static bool KeyWentUp(Key key) => WentUp.Contains(key);

    /// <summary>Hides this frame's press of a key, and its release, from everyone else.</summary>
    public static void Swallow(Key key)
    {
        // With the key gone from Held, its KeyUp fails the guard in Apply and does not reach
        // WentUp.
        WentDown.Remove(key);
        Held.Remove(key);
    }

    internal static void ReadQueue()
    {
        ForgetLastFrame();
        // An event that must wait holds back those behind it, which keeps their order: a press and
        // a release queued together show as Began in one frame and Ended in the next. Each event
        // leaves the queue before Apply runs, so one that throws is logged and not tried again.
        while (Queued.TryPeek(out var next) && !MustWaitAFrame(next))
            Log.Guard(Queued.Dequeue(), Apply);
    }

    static void ForgetLastFrame()
    {
        Wheel = 0;
        WentDown.Clear();
        WentUp.Clear();
        // Ended touches go before the loop below, which would otherwise turn them back into
        // resting fingers.
        TouchList.RemoveAll(static touch => touch.Phase == TouchPhase.Ended);
        for (var i = 0; i < TouchList.Count; i++)
            TouchList[i] = TouchList[i] with { Phase = TouchPhase.Stationary, Delta = default };
    }

    /// <summary>A finger or key changes at most once in a frame, so that code which polls misses nothing.</summary>
    static bool MustWaitAFrame(InputEvent next) =>
        next switch
        {
            InputEvent.Press press => IndexOf(press.Finger) is >= 0 and var i && TouchList[i].Phase == TouchPhase.Ended,
            InputEvent.Release release => IndexOf(release.Finger) is >= 0 and var i
                && TouchList[i].Phase == TouchPhase.Began,
            InputEvent.KeyDown down => WentDown.Contains(down.Key),
            _ => false,
        };

    static void Apply(InputEvent inputEvent)
    {
        switch (inputEvent)
        {
            case InputEvent.Press(var position, var finger):
                Press(finger, position);
                break;
            case InputEvent.Move(var position, var finger):
                Move(finger, position);
                if (finger == 0 && !IsPointerDown)
                    PointerRouter.Hover();
                break;
            case InputEvent.Release(var position, var finger):
                Release(finger, position);
                break;
            case InputEvent.Wheel(var notches):
                Wheel += PointerRouter.Scroll(notches) ? 0 : notches;
                break;
            case InputEvent.KeyDown(var key):
                Held.Add(key);
                WentDown.Add(key);
                KeyPressed?.Invoke(key);
                break;
            case InputEvent.KeyUp(var key) when Held.Remove(key):
                WentUp.Add(key);
                break;
            case InputEvent.Text(var typed):
                TextTyped?.Invoke(typed);
                break;
        }
    }

    static void Press(int finger, Vector2 position)
    {
        // A repeated press of a finger that is still listed changes nothing.
        if (IndexOf(finger) >= 0)
            return;
        // Finger 0 goes to the front, the others in order of arrival.
        TouchList.Insert(finger == 0 ? 0 : TouchList.Count, new(finger, TouchPhase.Began, position, default));
        if (finger != 0)
            return;
        PointerPosition = position;
        PointerRouter.Press();
    }

    static void Move(int finger, Vector2 position)
    {
        // The position follows finger 0 even when no touch is listed, as when a mouse moves with
        // its button up.
        if (finger == 0)
            PointerPosition = position;

        var index = IndexOf(finger);
        if (index < 0 || TouchList[index] is { Phase: TouchPhase.Ended } || TouchList[index].Position == position)
            return;

        var touch = TouchList[index];
        // A finger that lands and moves within one frame stays Began, or PointerWentDown would
        // miss it. Deltas add up: moves from x = 10 to 13 and on to 18 in one frame give 8.
        var phase = touch.Phase == TouchPhase.Began ? TouchPhase.Began : TouchPhase.Moved;
        TouchList[index] = new(finger, phase, position, touch.Delta + position - touch.Position);
        if (finger == 0)
            PointerRouter.Move();
    }

    static void Release(int finger, Vector2 position)
    {
        // The last stretch counts as a move first, so that the delta includes it and the router
        // hears of it before the release.
        Move(finger, position);
        var index = IndexOf(finger);
        if (index < 0 || TouchList[index].Phase == TouchPhase.Ended)
            return;
        TouchList[index] = TouchList[index] with { Phase = TouchPhase.Ended };
        if (finger == 0)
            PointerRouter.Release();
    }

    static int IndexOf(int finger)
    {
        for (var i = 0; i < TouchList.Count; i++)
        {
            if (TouchList[i].Finger == finger)
                return i;
        }
        return -1;
    }
}
