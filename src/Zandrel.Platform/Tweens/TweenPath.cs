namespace Zandrel.Platform;

/// <summary>Moves the node at an even speed through local positions, along straight lines or a Catmull-Rom curve.</summary>
public sealed class TweenPath : Tween
{
    const int SamplesPerSegment = 10;

    Vector3[] points = [];
    float[] distances = [];
    bool isSmooth;
    int nextWaypoint;

    /// <summary>Raised once for each point, in order and with its index, as the node gets there.</summary>
    public event Action<int>? WaypointReached;

    /// <summary>Starts along <paramref name="waypoints"/>, of which there must be at least one.</summary>
    public void Begin(IEnumerable<Vector3> waypoints, float seconds, bool smooth)
    {
        (points, isSmooth, nextWaypoint, Duration) = ([.. waypoints], smooth, 0, seconds);
        distances = new float[(points.Length - 1) * SamplesPerSegment + 1];
        for (var i = 1; i < distances.Length; i++)
            distances[i] = distances[i - 1] + Vector3.Distance(PointAtSample(i - 1), PointAtSample(i));
        Replay();
    }

    protected override void Apply(float progress)
    {
        if (points.Length == 0)
            return;

        var sample = SampleAt(Math.Clamp(progress, 0, 1) * distances[^1]);
        Node.Position = PointAtSample(sample);
        while (nextWaypoint < points.Length && nextWaypoint * SamplesPerSegment <= sample)
        {
            var reached = nextWaypoint++;
            WaypointReached?.Invoke(reached);
        }
    }

    float SampleAt(float distance)
    {
        for (var i = 1; i < distances.Length; i++)
        {
            if (distance < distances[i])
                return i - (distances[i] - distance) / (distances[i] - distances[i - 1]);
        }
        return distances.Length - 1;
    }

    Vector3 PointAtSample(float sample)
    {
        var segment = (int)(sample / SamplesPerSegment);
        var t = sample / SamplesPerSegment - segment;
        var (before, from, to, after) = (Point(segment - 1), Point(segment), Point(segment + 1), Point(segment + 2));
        if (!isSmooth)
            return from + (to - from) * t;

        var bend = 2 * before - 5 * from + 4 * to - after;
        var twist = 3 * (from - to) + after - before;
        return from + t / 2 * (to - before + t * (bend + t * twist));
    }

    Vector3 Point(int index) => points[Math.Clamp(index, 0, points.Length - 1)];
}
