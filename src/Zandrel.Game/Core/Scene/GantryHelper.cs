namespace Zandrel.Game;

public static class GantryHelper
{
    static readonly Color DisabledCaption = new(0.494f, 0.517f, 0.549f);

    /// <summary>Enables or disables a button and tints its caption. A button without a caption is left alone.</summary>
    public static void setButtonEnabled(Button? button, bool enabled = true)
    {
        if (!button.IsAlive() || button.Node.FindChild("Label")?.Find<Label>() is not { } caption)
            return;
        button.IsEnabled = enabled;
        caption.Color = enabled ? Color.White : DisabledCaption;
    }

    /// <summary>The point of the world that lies behind a point of the UI, for effects that fly to the HUD.</summary>
    public static Vector3 GANTRYToSpr2dWorldPoint(Vector3 worldPoint) =>
        new(Camera.World.ScreenToWorld(Camera.Ui.WorldToScreen(worldPoint.AsVector2())), worldPoint.Z);
}
