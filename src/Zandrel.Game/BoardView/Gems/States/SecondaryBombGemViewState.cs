/*
 * Takes over the main clip of a bomb that has had its first blast, loops its second-blast section
 * and adds an explosion clip until undressed.
 */
namespace Zandrel.Game;

/// <summary>A bomb that throbs and glows between its two blasts.</summary>
public sealed class SecondaryBombGemViewState : BombGemViewState
{
    const float GlowReach = 0.75f * BoardSpace.ViewCellSize;

    MovieClip? explosionMC;

    protected override void TransformInFromSimple(SimpleGemViewState predecessor) => TransformFromBomb(predecessor);

    void TransformFromBomb(SimpleGemViewState bomb) => base.TransformInFromSimple(bomb);

    protected override void Dress()
    {
        mc?.Loop(ClipLabels.SecondBlast, ClipLabels.End);
        explosionMC = Effects.explosion.PopUnder(view.Node, new(-GlowReach, GlowReach, 1));
        explosionMC.PlayFromStart();
    }

    /// <summary>
    /// Replaces the bomb's version without calling it, since this state's Dress never takes the
    /// front clip that one returns.
    /// </summary>
    protected override void Undress()
    {
        Effects.explosion.Push(explosionMC);
        explosionMC = null;
    }
}
