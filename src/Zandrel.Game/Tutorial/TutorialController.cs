namespace Zandrel.Game;

// TODO: the tutorial.
public sealed partial class TutorialController
{
    public static bool CanToShowCat;
}
