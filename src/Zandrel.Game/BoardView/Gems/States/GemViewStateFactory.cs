/*
 * Chooses a new, still unloaded view state from the id of the gem's library item. It serves gems
 * that start out as a kind; a plain gem that changes kind gets its next state from
 * SimpleGemViewState.Successor, so a kind that can arise both ways needs an arm in each.
 */
namespace Zandrel.Game;

/// <summary>
/// Arms are tried from the top, so the rune test wins over the snitch, bubble and fish ids below it
/// but loses to the ids above it.
/// </summary>
public static class GemViewStateFactory
{
    /// <summary>Null for a mouse, which has no view, and for a secondary bomb, which only a bomb's state turns into.</summary>
    public static BaseGemViewState? CreateState(GemData gem) =>
        gem.libItem?.id switch
        {
            GemLibrary.ID_SIMPLE => new SimpleGemViewState(),
            GemLibrary.ID_LINE => new LineGemViewState(),
            GemLibrary.ID_BOMB => new BombGemViewState(),
            GemLibrary.ID_COLOR_BOMB => new ColorBombGemViewState(),
            GemLibrary.ID_CLEW => new ClewGemViewState(),
            GemLibrary.ID_BIRD => new BirdGemViewState(),
            GemLibrary.ID_TIMER_BOMB => new TimerBombViewState(),
            GemLibrary.ID_COIN => new CoinGemViewState(),
            GemLibrary.ID_MOVABLE_GARBAGE => new MovableGarbageGemViewState(),
            GemLibrary.ID_ANTILINE_GARBAGE => new AntilineGarbageGemViewState(),
            GemLibrary.ID_CAT_BOMB => new CatbombGemViewState(),
            _ when gem.IsRune => new GuidableGemViewState(),
            GemLibrary.ID_SNITCH => new SnitchViewState(),
            GemLibrary.ID_BUBBLE => new BubbleGemViewState(),
            GemLibrary.ID_FISH => new FishGemViewState(),
            _ => null,
        };
}
