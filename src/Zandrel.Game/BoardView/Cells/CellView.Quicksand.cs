namespace Zandrel.Game;

public sealed partial class CellView
{
    public const float QuicksandDepth = -19;

    static readonly Vector3 QuicksandPlace = new(-HalfCell, HalfCell, QuicksandDepth);

    MovieClip? quicksandMC;
    Node? singleQuicksandSprite;

    public void AddQuicksand()
    {
        var sand = LayQuicksand();
        sand.Play(ClipLabels.Born, ClipLabels.Normal, () => sand.GotoAndStop(ClipLabels.Normal));
        HideSnitchGate();
    }

    public void AddQuicksandSilently() => LayQuicksand();

    public void DeleteQuicksand(Action? callback)
    {
        if (quicksandMC is not { } dying)
        {
            callback?.Invoke();
            return;
        }

        quicksandMC = null;
        dying.Play(ClipLabels.Dead, ClipLabels.End, () => OnQuicksandDead(dying, callback));
    }

    public void DeleteQuicksandSilently() => GiveBack(ref quicksandMC);

    /// <summary>The plain picture that stands in for the quicksand while a tornado carries it to another cell.</summary>
    public Node GetSingleQuicksandSpriteTransform()
    {
        if (singleQuicksandSprite is null)
        {
            singleQuicksandSprite = AddObject(CellTemplates.QuicksandSpritePath);
            singleQuicksandSprite.SetParent(frontLayer);
            DeleteQuicksandSilently();
        }
        return singleQuicksandSprite;
    }

    public void DestroySingleQuicksandSprite()
    {
        singleQuicksandSprite?.Destroy();
        singleQuicksandSprite = null;
    }

    MovieClip LayQuicksand()
    {
        DeleteQuicksandSilently();
        MoveTo(frontLayer);
        return quicksandMC = Take(Content.quicksandShell, QuicksandPlace);
    }

    // The callback may grow new sand. It must not be handed this clip, which drops a completion given during its own.
    void OnQuicksandDead(MovieClip? dead, Action? callback)
    {
        callback?.Invoke();
        GiveBack(ref dead);
    }
}
