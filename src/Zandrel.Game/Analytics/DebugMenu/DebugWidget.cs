namespace Zandrel.Game;

/// <summary>
/// A tool that the debug menu makes from a template: it stays hidden for whoever may not see it, and gets ready
/// in <see cref="Init"/>, which runs either way, so that a tool shown later has its places set.
/// </summary>
public abstract class DebugWidget : Component
{
    protected override void OnCreate()
    {
        DebugGate.Admit(this);
        Init();
    }

    protected abstract void Init();

    /// <summary>Scales the controls that follow to the screen, as the menu laid them out for its target size.</summary>
    protected static void ScaleToScreen() => Gui.ScaleBy(new(HUDMenu.GuiScale));
}
