namespace Zandrel.Game;

/// <summary>Moves its node along a cubic curve that dips two cells below the straight way, at a speed of its own.</summary>
public sealed class Bezier : Component
{
    /// <summary>How far the curve sinks below its ends, in cells.</summary>
    const int DipCells = 2;

    public Node? cachedTrandform;
    public Vector3 P0;
    public Vector3 P1;
    public Vector3 P2;
    public Vector3 P3;
    public bool isInited;
    public Action? OnMovementFinish;

    /// <summary>Curve parameter per second of game time: the way takes 1 / speed seconds.</summary>
    public float speed = 1;

    public void Initialize(Vector3 destination, Action? callback) => Initialize(destination, 1, callback);

    public void Initialize(Vector3 dest, float movSpeed, Action? callback)
    {
        cachedTrandform = Node;
        var start = Node.WorldPosition;
        var dip = DipCells * PlayPanel.CELL_HEIGHT;
        P0 = new(start.X, start.Y, 0);
        P3 = new(dest.X, dest.Y, 0);
        P1 = new(P0.X + 0.25f * (P3.X - P0.X), P0.Y - dip, 0);
        P2 = new(P0.X + 0.75f * (P3.X - P0.X), P3.Y - dip, 0);
        (OnMovementFinish, speed, isInited) = (callback, movSpeed, true);
    }

    public void StartMovement(float delay)
    {
        if (isInited)
            StartTask(Move(delay));
    }

    public Vector3 Evolute(float t)
    {
        var u = 1 - t;
        return u * u * u * P0 + 3 * u * u * t * P1 + 3 * u * t * t * P2 + t * t * t * P3;
    }

    IEnumerator<Wait> Move(float delay)
    {
        if (delay > 0)
            yield return Wait.Seconds(delay);
        for (var t = 0f; t <= 1; t += speed * Time.Delta)
        {
            Node.WorldPosition = Evolute(t);
            yield return Wait.Frame;
        }
        OnMovementFinish?.Invoke();
    }
}
