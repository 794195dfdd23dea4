namespace Zandrel.Game;

// TODO: the tutor cat's slide.
public sealed class TutorialCatAnimationSlide
{
    public static bool catOpened;
}
