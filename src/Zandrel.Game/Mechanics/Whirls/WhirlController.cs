namespace Zandrel.Game;

/// <summary>
/// A whirl on a cell: it spins in place, hops to another cell after each move, and swells and fades when it is blown
/// away.
/// </summary>
public sealed class WhirlController : Component
{
    /// <summary>Board units a second at the start of a hop.</summary>
    public float movSpeed = 500;

    /// <summary>Degrees a second at rest, and while it hops.</summary>
    public float minRotationSpeed = 150;
    public float maxRotationSpeed = 300;

    public float deathScaleFactor = 1.2f;
    public float deathAnimDuration = 1;

    /// <summary>The view the whirl was made on, and stays under while it hops.</summary>
    public CellView? originalCellView;

    public Action? OnFinishCallback;
    public CellView? destCellView;
    public float rotationSpeed;

    /// <summary>The picture, which turns; its node keeps its place.</summary>
    public required WorldSprite sprite;

    bool isDying;

    protected override void OnCreate() => rotationSpeed = minRotationSpeed;

    protected override void OnFrame() =>
        sprite.Node.Rotation = (sprite.Node.Rotation - rotationSpeed * Time.Delta) % 360;

    /// <summary>Hops to the view's cell. A whirl that is not on show arrives at once, and stays where it is.</summary>
    public void MoveTo(CellView destCellView, Action Callback)
    {
        if (!Node.IsActiveInTree)
        {
            Callback();
            return;
        }
        originalCellView?.DetachWhirl();
        (this.destCellView, OnFinishCallback) = (destCellView, Callback);
        StartTask(MoveToCell(destCellView.Node.WorldPosition with { Z = Node.WorldPosition.Z }));
    }

    /// <summary>Full speed over the first half of the way, slowing to half speed at the end.</summary>
    IEnumerator<Wait> MoveToCell(Vector3 target)
    {
        var path = target - Node.WorldPosition;
        var (distance, direction) = (path.Length(), path == Vector3.Zero ? Vector3.Zero : Vector3.Normalize(path));
        rotationSpeed = maxRotationSpeed;
        for (var travelled = 0f; travelled < distance; )
        {
            var t = Math.Clamp(travelled / distance - 0.5f, 0, 1);
            var step = movSpeed * Time.Delta * (1 - t);
            travelled += step;
            Node.WorldPosition += direction * step;
            yield return Wait.Frame;
        }
        MovementFinished();
    }

    /// <summary>The destination's own whirl takes over, and this one goes.</summary>
    public void MovementFinished()
    {
        if (destCellView is { } destination && PlayPanel.instance?.whirlsManager is { } whirls)
        {
            whirls.AddWhirl(destination, isStealthy: true);
            destination.whirlController?.Node.SetActive(true);
        }
        PlayDeathAnimation(isSilently: true);
        rotationSpeed = minRotationSpeed;
        var callback = OnFinishCallback;
        OnFinishCallback = null;
        callback?.Invoke();
    }

    public void PlayDeathAnimation(bool isSilently)
    {
        if (isSilently || !Node.IsActiveInTree)
        {
            Node.Destroy();
            return;
        }
        if (isDying)
            return;
        isDying = true;
        StartTask(Die());
    }

    IEnumerator<Wait> Die()
    {
        rotationSpeed = maxRotationSpeed / deathAnimDuration;
        var growth = (deathScaleFactor - 1) / deathAnimDuration;
        for (var elapsed = 0f; elapsed < deathAnimDuration; elapsed += Time.Delta)
        {
            Node.Scale += Node.Scale * growth * Time.Delta;
            sprite.Alpha = Math.Max(0, 1 - elapsed / deathAnimDuration);
            yield return Wait.Frame;
        }
        Node.Destroy();
    }
}
