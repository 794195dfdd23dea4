namespace Zandrel.Game;

/// <summary>A line of text that shows over whatever is open, and goes by itself.</summary>
public sealed class WindowPopupController : WindowController
{
    const float ShownSeconds = 2;

    public required Label text;

    public void Load(string text)
    {
        this.text.Text = text;
        Open(needHide: false);
        this.Invoke(ShownSeconds, () => Close());
    }

    public void OnClick() => Close();

    protected override void OnCreate() => showHider = false;
}
