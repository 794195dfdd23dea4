/*
 * Slides the panels and goals in from the left, the boosts and settings button from the right, and
 * the board from above.
 */
namespace Zandrel.Game;

public sealed class LevelAnimatorLandscape : LevelAnimatorBase
{
    /// <summary>
    /// This order is the starting order: each begins SUM_DELAY / count after the one before.
    /// </summary>
    protected override void LoadAnimations() =>
        LoadAnimations(levelPanelAnimator, levelNumberAnimator, progressAnimator);

    protected override void StartElementsAnimations()
    {
        StartElementsAnimation(upOrLeftAnimatorsList, FROM_LEFT, NO_MOVE);
        StartElementsAnimation(centerAnimatorsList, FROM_LEFT, NO_MOVE);
        StartElementsAnimation(downOrRightAnimatorsList, FROM_RIGHT, NO_MOVE);
    }

    protected override void StartPanelAnimation() => StartPanelAnimation(PanelFinalPosition, NO_MOVE, FROM_UP);
}
