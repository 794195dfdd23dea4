namespace Zandrel.Game;

/// <summary>A note with a button, which several windows show beside their main content.</summary>
public sealed class WindowPanelView
{
    public required Node panelObject;
    public required Label panelLabel;
    public required Label buttonLabel;
    public required Node buttonObject;

    public Node ButtonObject => buttonObject;

    public Label PanelLabel => panelLabel;

    public void Load(string panelText, string buttonText) =>
        (panelLabel.Text, buttonLabel.Text) = (panelText, buttonText);

    public void TurnOn() => panelObject.SetActive(true);
}
