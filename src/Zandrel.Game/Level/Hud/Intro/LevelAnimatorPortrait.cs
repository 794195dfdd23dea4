/*
 * Slides the panels and goals down from the top, the boosts and settings button up from below, and
 * the board from the left.
 */
namespace Zandrel.Game;

public sealed class LevelAnimatorPortrait : LevelAnimatorBase
{
    protected override void LoadAnimations() =>
        LoadAnimations(levelPanelAnimator, progressAnimator, levelNumberAnimator);

    protected override void StartElementsAnimations()
    {
        StartElementsAnimation(upOrLeftAnimatorsList, NO_MOVE, FROM_UP);
        StartElementsAnimation(centerAnimatorsList, NO_MOVE, FROM_UP);
        // Of the two elements here, the settings button starts second, 1 * 0.25 / 2 = 0.125
        // seconds after the boosts.
        StartElementsAnimation(downOrRightAnimatorsList, NO_MOVE, FROM_DOWN);
    }

    protected override void StartPanelAnimation() => StartPanelAnimation(PanelFinalPosition, FROM_LEFT, NO_MOVE);
}
