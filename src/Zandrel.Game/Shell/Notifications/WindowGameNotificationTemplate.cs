/*
 * Builds the window that asks whether the game may send reminders, and hands its two buttons to
 * the controller added to the window's root.
 */
namespace Zandrel.Game;

static class WindowGameNotificationTemplate
{
    /// <summary>
    /// The distance of each button from the middle, used with both signs, so the two stand 272
    /// units apart.
    /// </summary>
    const float ButtonSpread = 136;

    [Template("Windows/WindowGameNotification")]
    static Node Build()
    {
        var window = Kit.Window("game-notification-title", 648, 456);
        var body = window.Body;
        body.AddCat(CatPose.Cheering, height: 176).At(-196, 40);
        var bell = body.AddIcon("round-gold", 72).At(-132, 136);
        bell.Node.AddIcon("glyph-bell", 48);
        var well = body.AddWell(376, 224).At(100, 44);
        well.AddLabel("game-notification-text", TextStyle.Body with { Size = 28 }, 344, 200).Node.Add(new EvenLines());

        window.Root.Add(
            new GameNotificationWindowController
            {
                notNowButton = body.AddButton("game-notification-not-now", Hue.Blue).At(-ButtonSpread, window.ButtonY),
                allowButton = body.AddButton("game-notification-allow").At(ButtonSpread, window.ButtonY),
            }
        );
        return window.Root;
    }
}
