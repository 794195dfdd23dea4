namespace Zandrel.Game;

/// <summary>Takes a view through a pair of portals: it jumps to the exit in one fixed step, and arrives in the next.</summary>
public sealed class GemPortalFallProcessor(
    GemData gem,
    CellData targetCell,
    GemView view,
    Action<CellData>? colorTransformFunc,
    Action? callback,
    LevelScene scene
)
{
    const float acceleration = 2.5f;
    const float maxSpeed = 20;

    float speed = Math.Min(gem.fallSpeed, maxSpeed);
    float dy = view.Node.Y;
    float targetY;

    /// <summary>When the fall was paused; 0 while it runs.</summary>
    int pauseTimeStamp;

    /// <summary>The gem has yet to come out at the exit.</summary>
    bool isOut = true;

    public void Start() => scene.AddGemProcess(Update);

    public void Pause() => pauseTimeStamp = Math.Max(QBExtension.GetTimestamp(), 1);

    /// <summary>A portal fall starts at once, so it has no start to put off by the time it stood.</summary>
    public void Resume() => pauseTimeStamp = 0;

    /// <summary>True on arrival.</summary>
    public bool Update()
    {
        if (pauseTimeStamp > 0)
            return false;

        speed = Math.Min(speed + acceleration, maxSpeed);
        dy -= speed;
        if (dy > targetY)
            return false;
        if (isOut)
        {
            ComeOut();
            return false;
        }

        gem.fallSpeed = speed;
        callback?.Invoke();
        return true;
    }

    void ComeOut()
    {
        var exit = BoardSpace.OriginOf(targetCell);
        view.Node.Position = exit;
        dy = targetY = exit.Y;
        isOut = false;
        colorTransformFunc?.Invoke(targetCell);
    }
}
