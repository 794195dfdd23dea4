namespace Zandrel.Game;

/// <summary>
/// The day's block on asking friends for help, as the windows of a level show it: their ask buttons go grey while it
/// lasts, and turn back on their own once it is over.
/// </summary>
public static class AskFriendBlock
{
    /// <summary>How long asking stays blocked once the day's requests are spent.</summary>
    public const int Seconds = 86_400;

    /// <summary>An ask button while asking is blocked.</summary>
    public static readonly Color OffColor = new(128 / 255f, 128 / 255f, 128 / 255f, 128 / 255f);

    public static bool IsOver() => UserData.instance.SecondsSinceViralityBlock >= Seconds;

    /// <summary>The face of an ask button, whose colour its hover and press shade in turn.</summary>
    public static Drawable? FaceOf(WindowSocialPanelView panel) => panel.buttonObject.Get<Button>().Target;
}
