/*
 * Carries a treasure through a chain of callbacks that Go starts: a short wait, the throw to the
 * first point, then OnLanded, which sends it along the curve to the second, and Finish. A turned
 * screen or a disabled component cuts the chain short through the same Finish, so the chest's
 * count of finished treasures still goes up.
 */
namespace Zandrel.Game;

/// <summary>
/// One treasure out of an opened chest: thrown beside the chest, then carried along a curve to the chest goal. It
/// finishes once, however its flight ends.
/// </summary>
public sealed class ChestTreasure : Component
{
    const int SpriteKinds = 3;
    const int FramesBeforeThrow = 2;
    const float CurveSpeed = 3;
    const float SecondsOnTheGround = 0.6f;

    public WorldSprite? sprite;
    public Ballistics? bal;
    public Bezier? bezier;
    public bool IsMovFin;
    public Action? OnFinishCallBack;
    public ScreenOrientation startOrient;
    public Vector3 firstPoint;
    public Vector3 secondPoint;

    public void Go(Vector3 firstPoint, Vector3 secondPoint, Action? OnFinish)
    {
        startOrient = Screen.Orientation;
        (this.firstPoint, this.secondPoint, OnFinishCallBack) = (firstPoint, secondPoint, OnFinish);
        sprite ??= Node.Find<WorldSprite>();
        bal ??= Node.Find<Ballistics>();
        bezier ??= Node.Find<Bezier>();
        // The upper bound is left out of the draw, so this picks tr1, tr2 or tr3.
        if (sprite is not null)
            sprite.Sprite = BoardArt.Get("tr" + Dice.Range(1, SpriteKinds + 1));
        StartTask(ThrowSoon());
    }

    protected override void OnFixedStep()
    {
        if (!IsMovFin && Screen.Orientation != startOrient)
            Finish();
    }

    protected override void OnDisable() => Finish();

    IEnumerator<Wait> ThrowSoon()
    {
        for (var frame = 0; frame < FramesBeforeThrow; frame++)
            yield return Wait.Frame;
        bal?.Throw(firstPoint, bInLocalSpace: false, OnLanded);
    }

    void OnLanded()
    {
        if (bezier is null)
        {
            Finish();
            return;
        }
        // At speed 3 the curve takes about a third of a second, once the rest on the ground is
        // over.
        bezier.Initialize(secondPoint, CurveSpeed, Finish);
        bezier.StartMovement(SecondsOnTheGround);
    }

    void Finish()
    {
        if (IsMovFin)
            return;
        // Set before the callback and the destroying, so that a call back into Finish from either,
        // as through OnDisable, returns at once.
        IsMovFin = true;
        OnFinishCallBack?.Invoke();
        Node.Destroy();
    }
}
