namespace Zandrel.Game;

/// <summary>The vane's gust: it sweeps down from the top of the board to its middle, and blows every whirl away.</summary>
public sealed class FlugerController : Component
{
    /// <summary>World units a second; the template sets the speed that the gust really has.</summary>
    public float movSpeed = 1;

    /// <summary>Seconds the board stays held after the gust has done its work, while the whirls fade.</summary>
    const float LingerSeconds = 0.8f;

    public Vector3 startPos;
    public Vector3 finPos;

    public Action? OnMovementFinish;

    protected override void OnCreate()
    {
        TakeBoardPlace();
        Init();
    }

    protected override void OnEnable() => StartTask(MoveDown());

    public void Init() => Node.WorldPosition = startPos;

    /// <summary>The board stands elsewhere after a turn of the window, so the gust measures it again.</summary>
    public void Run()
    {
        TakeBoardPlace();
        Init();
        Node.SetActive(true);
    }

    void TakeBoardPlace()
    {
        if (PlayPanel.instance is not { } board)
            return;
        var z = Node.WorldPosition.Z;
        startPos = board.GetPlayPanelGlobalTopCenter() with { Z = z };
        finPos = board.GetPlayPanelGlobalCenter() with { Z = z };
    }

    public void Kill()
    {
        Node.SetActive(false);
        Init();
    }

    public void SetOnMovementFinishCallback(Action callback) => OnMovementFinish = callback;

    /// <summary>The gust has gone: the board is saved for the undo, and let go.</summary>
    public void SuspendFinish()
    {
        Kill();
        PlayPanel.instance?.SaveLevelState(true);
        PlayPanel.instance?.RemoveInteractionLock();
    }

    IEnumerator<Wait> MoveDown()
    {
        while (Node.WorldPosition.Y > finPos.Y)
        {
            Node.WorldPosition -= new Vector3(0, movSpeed * Time.Delta, 0);
            yield return Wait.Frame;
        }
        OnMovementFinish?.Invoke();
        CallAfter(LingerSeconds, SuspendFinish);
    }
}
