/*
 * Names the kinds of piece by id and answers questions about them. The properties fetch a kind
 * through the inherited Fixed, while the tests only compare the id of the item they are given and
 * need no lookup. The combo rules build on the same ids: a public method tries a pair in both
 * orders against one private table, so that the table states each pairing once.
 */
namespace Zandrel.Game;

/// <summary>The kinds of piece, and which of them combine when swapped.</summary>
public sealed class GemLibrary : Catalog<GemLibrary, GemLibItem>
{
    /// <summary>
    /// These have to stay compile-time constants, because the combo rules below use them as
    /// patterns in a switch and in "is" tests.
    /// </summary>
    public const int ID_SIMPLE = 1;
    public const int ID_LINE = 2;
    public const int ID_BOMB = 3;
    public const int ID_COLOR_BOMB = 4;
    public const int ID_COIN = 7;
    public const int ID_CLEW = 8;
    public const int ID_SECONDARY_BOMB = 9;
    public const int ID_MOVABLE_GARBAGE = 14;
    public const int ID_ANTILINE_GARBAGE = 15;
    public const int ID_BIRD = 16;
    public const int ID_TIMER_BOMB = 17;
    public const int ID_CAT_BOMB = 20;
    public const int ID_BUBBLE = 21;
    public const int ID_SNITCH = 22;
    public const int ID_FISH = 23;
    public const int ID_MOUSE = 24;

    public GemLibItem simpleItem => Fixed(ID_SIMPLE);
    public GemLibItem lineItem => Fixed(ID_LINE);
    public GemLibItem bombItem => Fixed(ID_BOMB);
    public GemLibItem colorBombItem => Fixed(ID_COLOR_BOMB);
    public GemLibItem coinItem => Fixed(ID_COIN);
    public GemLibItem clewItem => Fixed(ID_CLEW);
    public GemLibItem secondaryBombItem => Fixed(ID_SECONDARY_BOMB);
    public GemLibItem movableGarbage => Fixed(ID_MOVABLE_GARBAGE);
    public GemLibItem antilineGarbage => Fixed(ID_ANTILINE_GARBAGE);
    public GemLibItem birdItem => Fixed(ID_BIRD);
    public GemLibItem timerBombItem => Fixed(ID_TIMER_BOMB);
    public GemLibItem catBombItem => Fixed(ID_CAT_BOMB);
    public GemLibItem bubbleItem => Fixed(ID_BUBBLE);
    public GemLibItem snitchItem => Fixed(ID_SNITCH);
    public GemLibItem fishItem => Fixed(ID_FISH);
    public GemLibItem mouseItem => Fixed(ID_MOUSE);

    /// <summary>The ids of the runes.</summary>
    public List<int> guidableGemList => [.. items.Where(kind => kind.isGuidable).Select(kind => kind.id)];

    /// <summary>
    /// Compares ids rather than references, so any object with this id passes. A null item gives a
    /// null id, which equals no number, so the answer is false; the tests below work the same way.
    /// </summary>
    public bool IsSimpleItem(GemLibItem? item) => item?.id == ID_SIMPLE;

    public bool IsLineItem(GemLibItem? item) => item?.id == ID_LINE;

    public bool IsBombItem(GemLibItem? item) => item?.id == ID_BOMB;

    public bool IsColorBombItem(GemLibItem? item) => item?.id == ID_COLOR_BOMB;

    public bool IsCoinItem(GemLibItem? item) => item?.id == ID_COIN;

    public bool IsClewItem(GemLibItem? item) => item?.id == ID_CLEW;

    public bool IsSecondaryBombItem(GemLibItem? item) => item?.id == ID_SECONDARY_BOMB;

    public bool IsMovableGarbageItem(GemLibItem? item) => item?.id == ID_MOVABLE_GARBAGE;

    public bool IsAntilineGarbageItem(GemLibItem? item) => item?.id == ID_ANTILINE_GARBAGE;

    public bool IsBirdItem(GemLibItem? item) => item?.id == ID_BIRD;

    public bool IsTimerBombItem(GemLibItem? item) => item?.id == ID_TIMER_BOMB;

    public bool IsCatBombItem(GemLibItem? item) => item?.id == ID_CAT_BOMB;

    public bool IsBubbleItem(GemLibItem? item) => item?.id == ID_BUBBLE;

    public bool IsSnitchItem(GemLibItem? item) => item?.id == ID_SNITCH;

    public bool IsFishItem(GemLibItem? item) => item?.id == ID_FISH;

    public bool IsMouseItem(GemLibItem? item) => item?.id == ID_MOUSE;

    // The smart-boost rules name the three stages of a block by their cell-element ids, 4, 7 and 14.
    public bool IsGarbateFirstLevel(GemLibItem? item) => item?.id == 4;

    public bool IsGarbateSecondLevel(GemLibItem? item) => item?.id == 7;

    public bool IsGarbateThirdLevel(GemLibItem? item) => item?.id == 14;

    /// <summary>
    /// Agrees with the pair table below for two pieces of one kind, so a kind that gains or loses a
    /// combo with itself there has to change here too.
    /// </summary>
    public bool TestItemCanMakeComboSwapWithSame(GemLibItem? item) =>
        item?.id is ID_LINE or ID_BOMB or ID_COLOR_BOMB or ID_COIN;

    /// <summary>
    /// The order of the arguments does not matter. For a line and a bomb the first try fails, since
    /// a leading line takes only another line, and the second succeeds, since a leading bomb takes
    /// a line.
    /// </summary>
    public bool TestItemsCanMakeComboSwap(GemLibItem? item1, GemLibItem? item2) =>
        TestItemsCanMakeComboSwapHelper(item1, item2) || TestItemsCanMakeComboSwapHelper(item2, item1);

    /// <summary>
    /// Holds one direction only, so a false here is not final until the caller has tried the other.
    /// A coin accepts any partner, even null. A colour bomb accepts its own kind or a coloured
    /// piece other than a clew; with an uncoloured coin it fails here, but passes once the coin
    /// leads. A null leading piece falls to the default and gives false.
    /// </summary>
    static bool TestItemsCanMakeComboSwapHelper(GemLibItem? leading, GemLibItem? other) =>
        leading?.id switch
        {
            ID_LINE => other?.id is ID_LINE,
            ID_BOMB => other?.id is ID_LINE or ID_BOMB,
            ID_COLOR_BOMB => other is { id: ID_COLOR_BOMB } or { isColored: true, id: not ID_CLEW },
            ID_COIN => true,
            _ => false,
        };
}
