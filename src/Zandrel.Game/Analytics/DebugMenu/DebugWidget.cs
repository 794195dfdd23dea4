namespace Zandrel.Game;

/// <summary>Who may see the debug tools: anyone in a debug build, and only administrators in a release.</summary>
public static class DebugGate
{
    public static bool IsOpen => App.IsDebugBuild || UserData.instance is { IsAdmin: true };

    /// <summary>Switches the component's node off unless the gate is open; true when it stays on.</summary>
    public static bool Admit(Component widget)
    {
        if (IsOpen)
            return true;
        widget.Node.SetActive(false);
        return false;
    }
}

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
