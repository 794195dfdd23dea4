namespace Zandrel.Game;

/// <summary>Lets a view fall to a cell, straight or slantwise, gathering speed. Speeds are in units per fixed step.</summary>
public sealed class GemFallProcessor
{
    static float acceleration;
    static float maxSpeed;
    static float maxDiagonalSpeed;

    readonly GemData gem;
    readonly GemView view;
    readonly int targetX;
    readonly int targetY;
    readonly bool leftDiag;
    readonly Action? callback;
    readonly LevelScene scene;

    float speed;
    float dx;
    float dy;

    /// <summary>The second before which the fall waits; 0 when it has nothing to wait for.</summary>
    int startTimeStamp;

    /// <param name="targetY">The distance down from the top row.</param>
    /// <param name="delay">In whole seconds.</param>
    public GemFallProcessor(
        GemData gem,
        GemView view,
        int targetX,
        int targetY,
        int delay,
        Action? callback,
        LevelScene scene
    )
    {
        (this.gem, this.view, this.callback, this.scene) = (gem, view, callback, scene);
        (this.targetX, this.targetY) = (targetX, -targetY);
        startTimeStamp = delay > 0 ? QBExtension.GetTimestamp() + delay : 0;
        speed = Math.Min(gem.fallSpeed, maxSpeed);
        (dx, dy) = (view.Node.X, view.Node.Y);
        leftDiag = dx > targetX;
    }

    public static void InitFallParameters(float acceleration, float maxSpeed, float maxDiagonalSpeed)
    {
        GemFallProcessor.acceleration = acceleration;
        GemFallProcessor.maxSpeed = maxSpeed;
        GemFallProcessor.maxDiagonalSpeed = maxDiagonalSpeed;
    }

    public void Start() => scene.AddGemProcess(Update);

    /// <summary>
    /// True on arrival. The view may by then be a little below the cell: the callback lands it, or lets it fall on.
    /// </summary>
    public bool Update()
    {
        if (startTimeStamp > 0 && QBExtension.GetTimestamp() < startTimeStamp)
            return false;
        startTimeStamp = 0;

        speed = Math.Min(speed + acceleration, maxSpeed);
        if (dx != targetX)
            MoveSideways();
        dy -= speed;

        // A gem that is destroyed on its way down leaves its view to another.
        if (view.gem == gem)
            view.Node.Position = new(dx, (int)dy, 0);
        if (dy > targetY)
            return false;

        gem.fallSpeed = speed;
        callback?.Invoke();
        return true;
    }

    void MoveSideways()
    {
        speed = Math.Min(speed, maxDiagonalSpeed);
        var hasReachedColumn = leftDiag ? dx <= targetX : dx >= targetX;
        dx = hasReachedColumn ? targetX : dx + (leftDiag ? -speed : speed);
    }
}
