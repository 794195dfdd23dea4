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
    bool isPaused;

    /// <summary>The gem has yet to come out at the exit.</summary>
    bool isOut = true;

    public void Start() => scene.AddGemProcess(Update);

    public void Pause() => isPaused = true;

    public void Resume() => isPaused = false;

    /// <summary>True on arrival.</summary>
    public bool Update()
    {
        if (isPaused)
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
