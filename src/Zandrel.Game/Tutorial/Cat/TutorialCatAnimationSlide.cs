namespace Zandrel.Game;

// TODO: the tutor cat's slide.
public sealed class TutorialCatAnimationSlide : Component
{
    public static bool catOpened;

    public void SlideCatOnLevel(bool isLandscape) { }
}
