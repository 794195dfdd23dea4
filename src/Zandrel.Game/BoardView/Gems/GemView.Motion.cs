namespace Zandrel.Game;

// The view's own movements: straight moves, the landing and the shuffle's spiral. Falls move it from outside.
public sealed partial class GemView
{
    public const float SWAP_TIME = 0.2f;

    const double TwoTurns = 4 * Math.PI;
    const double SpiralTolerance = 1e-6;

    /// <summary>The radians that every spiral covers in a fixed step: inward when positive, outward when negative.</summary>
    public static double stepFor = double.DegreesToRadians(16);

    public required TweenPosition tween;

    Action? animationCallback;
    GemBounceProcessor? bounceProcessor;
    LandingSquash? squash;

    /// <summary>Where the running move ends.</summary>
    Vector3 tempToPos;

    // The spiral: its centre, half its outer radius, its start angle, and how far out the view is on it, in radians.
    bool spiralPlay;
    Vector2 centr;
    float Step;
    float angle;
    double time;

    /// <summary>A straight move or a spiral is running.</summary>
    public bool inMove { get; private set; }

    /// <summary>Moves right by <paramref name="dx"/> and down by <paramref name="dy"/>, after finishing any move at once.</summary>
    public void AnimatePosition(float dx, float dy, float timeAdjustment, Action? callback)
    {
        EndLanding();
        FinishMove();
        (inMove, animationCallback) = (true, callback);
        tempToPos = Node.Position + new Vector3(dx, -dy, 0);
        tween.Begin(tempToPos, SWAP_TIME + timeAdjustment);
        tween.OnFinished(OnFinished);
    }

    /// <summary>Jumps to the end of the running move, if there is one.</summary>
    public void FinishMove()
    {
        if (inMove)
            OnFinished();
    }

    public void AnimateBounce(GemBounceProcessor processor) => bounceProcessor = processor;

    public void Squash(float landSpeed) => squash = new(Node, landSpeed);

    /// <summary>Cuts a landing short, so that whatever comes next starts from the view's true place and shape.</summary>
    public void EndLanding()
    {
        bounceProcessor?.Finish();
        squash?.Finish();
        (bounceProcessor, squash) = (null, null);
    }

    public void WindIn(Vector2 centre, Action callback)
    {
        EndLanding();
        var offset = Node.XY - centre;
        (centr, Step, angle, time) = (centre, offset.Length() / 2, AngleOf(offset with { Y = -offset.Y }), TwoTurns);
        tempToPos = Node.Position;
        AnimateSpiral(callback);
    }

    public void WindOut(Vector2 centre, CellData cell, Action callback)
    {
        tempToPos = BoardSpace.OriginOf(cell);

        // The spiral turns against its angle, so it aims at the cell's mirror image.
        var mirrored = new Vector2(tempToPos.X, 2 * (int)Node.Y - tempToPos.Y);
        (centr, Step, angle, time) = (centre, Vector2.Distance(mirrored, Node.XY) / 2, AngleOf(mirrored - centre), 0);
        AnimateSpiral(callback);
    }

    protected override void OnFixedStep()
    {
        if (bounceProcessor is { isActive: true })
            bounceProcessor.Update();
        else
            bounceProcessor = null;

        if (squash?.Update() == true)
            squash = null;
        if (spiralPlay)
            StepSpiral();
    }

    /// <summary>From the x axis, counter-clockwise, to a whole degree.</summary>
    static float AngleOf(Vector2 direction)
    {
        var degrees = (int)float.RadiansToDegrees(MathF.Atan2(Math.Abs(direction.Y), direction.X));
        return float.DegreesToRadians(direction.Y < 0 ? 360 - degrees : degrees);
    }

    void AnimateSpiral(Action callback) => (spiralPlay, inMove, animationCallback) = (true, true, callback);

    void StepSpiral()
    {
        time -= stepFor;
        var radius = Step * time / Math.Tau;
        var (sin, cos) = Math.SinCos(time - angle);
        Node.Position = new(centr.X + (int)(radius * cos), centr.Y + (int)(radius * sin), 0);

        if (time < SpiralTolerance)
            OnFinish();
        else if (time > TwoTurns - SpiralTolerance)
            OnFinished();
    }

    void OnFinished()
    {
        Node.Position = tempToPos;
        OnFinish();
    }

    void OnFinish() => StopMoving()?.Invoke();

    // The move must not go on under the view's next gem, but whoever waits for it holds a lock and has to hear back.
    void AbandonMove()
    {
        if (StopMoving() is { } waiting)
            CallAfter(0, waiting);
    }

    /// <summary>Returns the callback of the move that was running.</summary>
    Action? StopMoving()
    {
        var callback = animationCallback;
        animationCallback = null;
        inMove = spiralPlay = tween.Enabled = false;
        return callback;
    }
}
