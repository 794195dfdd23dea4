/*
 * Names the symbols of the colourless effects and makes one pool for each, drawing on both the gem
 * and the effect library. ContentHelper keeps a single instance, whose pools are cleared together
 * through PoolGroup. The last two properties differ: they return templates, which no pool tracks.
 */
namespace Zandrel.Game;

/// <summary>The pools of the effects and special gems that have no colour.</summary>
public sealed class SpecialEffectsContent : PoolGroup
{
    public SpecialEffectsContent()
    {
        // A symbol is looked up only in the library given beside it, and only when its first clip
        // is built. Moving a name to the other library therefore compiles and starts, but throws
        // at the first Pop if the clip is not there.
        boom = AddPool(ClipLibraries.Gems, "boom");
        explosion = AddPool(ClipLibraries.Gems, "explosion");
        bombFront = AddPool(ClipLibraries.Effects, "bomb_front");
        // Easily confused with the timer bomb's symbol below: bomb_boom is this blast, and
        // boom_bomb is that one.
        bombBoom = AddPool(ClipLibraries.Effects, "bomb_boom");
        bombBigBoom = AddPool(ClipLibraries.Effects, "bomb_big_boom");
        timerBombBoom = AddPool(ClipLibraries.Effects, "boom_bomb");
        lineFront = AddPool(ClipLibraries.Effects, "polosatik_front");
        // The 1 and the 3 are part of the symbol names, and each boom has an over clip with the
        // same number.
        lineBoom1 = AddPool(ClipLibraries.Effects, "polosatik_boom1");
        lineOver1 = AddPool(ClipLibraries.Effects, "polosatik_over1");
        lineBoom3 = AddPool(ClipLibraries.Effects, "polosatik_boom3");
        lineOver3 = AddPool(ClipLibraries.Effects, "polosatik_over3");
        colorBombToken = AddPool(ClipLibraries.Gems, "token_gem");
        colorBombBlast = AddPool(ClipLibraries.Gems, "token_blast");
        boostWhipHit = AddPool(ClipLibraries.Effects, "lasso");
        boostPawHand = AddPool(ClipLibraries.Effects, "hand");
        boostCoinGem = AddPool(ClipLibraries.Effects, "coin_gem");
        boostCoinBlast = AddPool(ClipLibraries.Effects, "coin_blast");
    }

    /// <summary>The burst of one gem.</summary>
    public MovieClipPoolHelper boom { get; }

    /// <summary>The glow of a bomb that waits for its second blast.</summary>
    public MovieClipPoolHelper explosion { get; }

    public MovieClipPoolHelper bombFront { get; }
    public MovieClipPoolHelper bombBoom { get; }
    public MovieClipPoolHelper bombBigBoom { get; }
    public MovieClipPoolHelper timerBombBoom { get; }
    public MovieClipPoolHelper lineFront { get; }
    public MovieClipPoolHelper lineBoom1 { get; }
    public MovieClipPoolHelper lineOver1 { get; }
    public MovieClipPoolHelper lineBoom3 { get; }
    public MovieClipPoolHelper lineOver3 { get; }
    public MovieClipPoolHelper colorBombToken { get; }
    public MovieClipPoolHelper colorBombBlast { get; }
    public MovieClipPoolHelper boostWhipHit { get; }
    public MovieClipPoolHelper boostPawHand { get; }
    public MovieClipPoolHelper boostCoinGem { get; }
    public MovieClipPoolHelper boostCoinBlast { get; }

    /// <summary>
    /// Looked up through PrefabHelper at each read. Whoever builds something from it must also
    /// dispose of it, since Clear does not take it back.
    /// </summary>
    public Template extraTime => PrefabHelper.GetPrefab(GemTemplates.ExtraTimePath);
    /// <summary>
    /// Not the coloured bomb clip, which comes from the timerbomb pool in ColorContent.
    /// </summary>
    public Template timerBomb => PrefabHelper.GetPrefab(GemTemplates.TimerBombPath);
}
