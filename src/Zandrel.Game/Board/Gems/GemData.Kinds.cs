/*
 * Tells what kind of piece a gem is and turns a gem object into a chosen kind. No kind is stored
 * as a flag: each question is answered from libItem, so the answers change as soon as a loader,
 * Transform or Cleanup replaces it. The loaders pass their kind and colour to Load, which writes
 * both to the same object and returns it, while LoadFromCustomFillStruct fills the fields itself
 * from a level record.
 */
namespace Zandrel.Game;

// The loaders return the gem, so that one can be made in an expression: new GemData().LoadBird(color).
public sealed partial class GemData
{
    readonly GemLibrary gemLibrary = GemLibrary.instance;

    /// <summary>
    /// The pattern also gives false when libItem is null, so a gem that has left play counts as
    /// neither coloured nor a rune.
    /// </summary>
    public bool IsColored => libItem is { isColored: true };
    public bool IsRune => libItem is { isGuidable: true };
    public bool IsSimple => gemLibrary.IsSimpleItem(libItem);
    public bool IsLine => gemLibrary.IsLineItem(libItem);
    public bool IsBomb => gemLibrary.IsBombItem(libItem);
    public bool IsSecondaryBomb => gemLibrary.IsSecondaryBombItem(libItem);
    public bool IsColorBomb => gemLibrary.IsColorBombItem(libItem);
    public bool IsCatBomb => gemLibrary.IsCatBombItem(libItem);
    public bool IsTimerBomb => gemLibrary.IsTimerBombItem(libItem);
    public bool IsCoin => gemLibrary.IsCoinItem(libItem);
    public bool IsClew => gemLibrary.IsClewItem(libItem);
    public bool IsMovableGarbage => gemLibrary.IsMovableGarbageItem(libItem);
    public bool IsAntilineGarbage => gemLibrary.IsAntilineGarbageItem(libItem);
    public bool IsGarbage => IsMovableGarbage || IsAntilineGarbage;
    public bool IsBird => gemLibrary.IsBirdItem(libItem);
    public bool IsBubble => gemLibrary.IsBubbleItem(libItem);
    public bool IsSnitch => gemLibrary.IsSnitchItem(libItem);
    public bool IsFish => gemLibrary.IsFishItem(libItem);
    public bool IsMouse => gemLibrary.IsMouseItem(libItem);

    public GemData LoadSimple(ColorLibItem? color, bool containsExtraTime = false)
    {
        // Written on each call, so leaving the argument out clears a flag set earlier on the same
        // object.
        this.containsExtraTime = containsExtraTime;
        return Load(gemLibrary.simpleItem, color);
    }

    public GemData LoadMovableGarbage() => Load(gemLibrary.movableGarbage, null);

    public GemData LoadAntilineGarbage() => Load(gemLibrary.antilineGarbage, null);

    public GemData LoadBird(ColorLibItem? color) => Load(gemLibrary.birdItem, color);

    public GemData LoadTimerBomb(ColorLibItem? color) => Load(gemLibrary.timerBombItem, color);

    public GemData LoadClew(ColorLibItem? color) => Load(gemLibrary.clewItem, color);

    public GemData loadFish(ColorLibItem? color) => Load(gemLibrary.fishItem, color);

    /// <summary>
    /// Passes the gem's present colour back in, so nothing is recoloured; on a new gem that colour
    /// is null.
    /// </summary>
    public GemData LoadColorBomb() => Load(gemLibrary.colorBombItem, color);

    public GemData LoadCoin() => Load(gemLibrary.coinItem, color);

    /// <summary>
    /// Runes come in several kinds told apart by id, so the caller supplies the kind.
    /// </summary>
    public GemData LoadRune(GemLibItem? runeGemLibItem) => Load(runeGemLibItem, color);

    public GemData LoadMouse()
    {
        Log.Info("LoadMouse");
        return Load(gemLibrary.mouseItem, color);
    }

    /// <summary>A new snitch does not climb in the turn in which it appears.</summary>
    public GemData LoadSnitch(ColorLibItem? color)
    {
        movedThisTurn = true;
        return Load(gemLibrary.snitchItem, color);
    }

    public GemData LoadFromCustomFillStruct(CustomFillColorStruct record)
    {
        // The kind has to be set first, because the checks below read it. A record with gem 0
        // becomes a simple gem without a lookup by id.
        libItem = record.gem == 0 ? gemLibrary.simpleItem : gemLibrary.GetItem(record.gem);
        if (IsColored)
            color = ColorLibrary.instance.GetItem(record.color);
        if (IsLine)
            isVertical = record.isVerticalLine == "yes";
        if (IsBomb)
            blowRadius = BombRadius;
        return this;
    }

    /// <summary>
    /// Sets kind and colour only; cell, locks, orientation and blast radius keep the values they
    /// had.
    /// </summary>
    GemData Load(GemLibItem? kind, ColorLibItem? newColor)
    {
        libItem = kind;
        color = newColor;
        return this;
    }
}
