/*
 * Looks up a kind of social message by its type number, which is separate from the item's id.
 */
namespace Zandrel.Game;

/// <summary>The kinds of request, gift and wall post.</summary>
public sealed class ViralityLibrary : Catalog<ViralityLibrary, ViralityLibItem>
{
    public const int TYPE_GIVE_LIVING = 1;
    public const int TYPE_RECORD_FRIEND_EXCEEDED = 2;
    public const int TYPE_ASK_LIVING = 3;
    public const int TYPE_INVITE = 4;
    public const int TYPE_FIRST_PLACE_ON_POINTS = 5;
    public const int TYPE_EXCESS_ON_MAP = 11;
    public const int TYPE_LEVEL_COMPLETED = 13;
    public const int TYPE_GIFT_LIVING = 14;
    public const int TYPE_FRIEND_RETURN = 19;
    public const int TYPE_FINISH_3_STARS_LEVEL = 36;

    /// <summary>
    /// Compares as text, so 19 matches "19" but not "019"; without a match it gives null, for which
    /// MessageTo sends an empty message.
    /// </summary>
    public ViralityLibItem? GetByType(int type) => items.Find(item => item.type == type.ToString());
}
