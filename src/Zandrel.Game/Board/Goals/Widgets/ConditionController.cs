namespace Zandrel.Game;

/// <summary>The face of a goal widget: an icon, and a count that turns into a tick.</summary>
public sealed class ConditionController : Component
{
    public required UiSprite icon;
    public required Label label;
    public required UiSprite tick;

    public int currentValue { get; private set; }

    public int totalValue { get; private set; }

    string Progress => $"{currentValue}/{totalValue}";

    public void SetIcon(string iconName) => icon.SpriteName = iconName;

    public void SetTotalValue(int value)
    {
        totalValue = value;
        label.Text = Progress;
    }

    /// <param name="withTotalValue">
    /// Whether the label counts up to the total, or only names it, as the score's does: that one is a score, written in
    /// groups of three as the start window and the banner write it.
    /// </param>
    public void SetCurrentValue(int value, bool withTotalValue)
    {
        currentValue = value;
        label.Text = withTotalValue ? Progress : Digits.Grouped(totalValue);
        label.Node.SetActive(currentValue < totalValue);
        tick.Node.SetActive(currentValue >= totalValue);
    }
}
