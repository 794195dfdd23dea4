namespace Zandrel.Game;

/// <summary>
/// The day's block on asking friends for help, as the windows of a level show it: their ask buttons go grey while it
/// lasts, and turn back on their own once it is over.
/// </summary>
public static class AskFriendBlock
{
    /// <summary>How long asking stays blocked once the day's requests are spent.</summary>
    public const int Seconds = 86_400;

    /// <summary>An ask button while asking is blocked: half grey, half seen through, over the kit's grey.</summary>
    public static readonly Color OffColor = new(128 / 255f, 128 / 255f, 128 / 255f, 128 / 255f);

    public static bool IsOver() => UserData.instance.SecondsSinceViralityBlock >= Seconds;

    /// <summary>The face of an ask button, whose colour its hover and press shade in turn.</summary>
    public static Drawable? FaceOf(WindowSocialPanelView panel) => panel.buttonObject.Get<Button>().Target;

    /// <summary>
    /// Colours an ask button. While asking is blocked it reads as the kit's disabled buttons do, grey, and a clock in
    /// place of its caption says that asking comes back with time: a card's button has no room for both at a size
    /// that reads. It still takes a press, which tells why.
    /// </summary>
    public static void Paint(WindowSocialPanelView panel, bool isBlocked, Color color)
    {
        FaceOf(panel)?.Color = color;
        if (panel.buttonObject.Get<Button>() is not KitButton button)
            return;
        button.LooksDisabled = isBlocked;
        button.Icon?.Node.SetActive(isBlocked);
        button.Label.Node.SetActive(!isBlocked);
    }
}
