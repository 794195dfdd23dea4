namespace Zandrel.Game;

/// <summary>
/// Anything that stands in a cell and can fall, be swapped or be hit. It stays the same object when it turns into
/// another kind.
/// </summary>
public sealed partial class GemData
{
    const int BombRadius = 1;
    const int ExtendedBombRadius = 2;

    /// <summary>Carried with the gem; nothing on the board sets it.</summary>
    public bool denyScore;

    /// <summary>The kind; null once the gem has left play.</summary>
    public GemLibItem? libItem;

    public ColorLibItem? color;

    /// <summary>Null while the gem waits in a queue, and once it has left play.</summary>
    public CellData? cell;

    /// <summary>A vertical line gem clears its column, any other its row.</summary>
    public bool isVertical;

    public int blowRadius;

    /// <summary>At rest in its cell. Only resting gems take part in matches and hits.</summary>
    public bool isFixed;

    public float fallSpeed;
    public int lastTransformTimeStamp;

    /// <summary>Destroying it adds seconds on a timed level.</summary>
    public bool containsExtraTime;

    // Timer bombs.
    public int turnsTillExplosion;
    public bool skipTurnsDecrement;
    public bool skipNextturnsTillExplosionUpdate;
    public bool isPregenerated = true;
    public bool isExploaded;

    // Snitches.
    public bool movedThisTurn;
    public bool isEating;

    public BubbleController? bubbleController;

    /// <summary>After an undo, the layers that the gem's next bubble starts with.</summary>
    public BubbleSaveData? bubbleSaveData;

    /// <summary>The picture of its view, which the shuffle and the tornado lift above the others.</summary>
    public WorldSprite? sprite;

    int hitLockCount;
    int colorLockCount;
    int cellLockCount;

    /// <summary>Hits pass the gem by.</summary>
    public bool isHitLocked => hitLockCount > 0;

    public bool isColorLocked => colorLockCount > 0;

    /// <summary>Gravity leaves the gem where it is.</summary>
    public bool isCellLocked => cellLockCount > 0;

    public void AddHitLock() => hitLockCount++;

    public void RemoveHitLock() => hitLockCount--;

    public void AddColorLock() => colorLockCount++;

    public void RemoveColorLock() => colorLockCount--;

    public void AddCellLock() => cellLockCount++;

    public void RemoveCellLock() => cellLockCount--;

    /// <summary>Turns the gem into another kind. A snitch stays a snitch.</summary>
    public void Transform(GemLibItem targetLibItem, bool isVertical)
    {
        lastTransformTimeStamp = QBExtension.GetTimestamp();
        if (IsSnitch)
            return;

        libItem = targetLibItem;
        this.isVertical = isVertical;
        if (IsColorBomb)
            color = null;
        if (IsBomb)
            blowRadius = BombRadius;
    }

    public void ChangeColor(ColorLibItem? color) => this.color = color;

    public void ExtendBlowRadius() => blowRadius = ExtendedBombRadius;

    /// <summary>The gems' half of a swap; <see cref="CellData.SwapGemWith"/> is the cells' half.</summary>
    public void SwapCellWith(GemData other) => (cell, other.cell) = (other.cell, cell);

    /// <summary>Sets the gem to rest in a cell.</summary>
    public void PlaceIn(CellData target)
    {
        cell = target;
        target.gem = this;
        isFixed = true;
    }

    public void Cleanup()
    {
        cell = null;
        libItem = null;
        color = null;
    }

    public override string ToString() => $"{libItem?.title} {color?.title} {cell}";
}
