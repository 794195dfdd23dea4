/*
 * Lays the labels out as a chain: the left one stays put, the delimiter starts a margin after its
 * text ends, and the right one follows the delimiter in the same way. Changing a text or the
 * margin through this class repeats the layout, but writing to a label directly does not. Children
 * are found by name on each call.
 */
namespace Zandrel.Game;

/// <summary>Keeps three left-pivoted child labels, such as "12", "/" and "30", in a row with even gaps.</summary>
public sealed class DelimitedLabelsController : Component
{
    public const string labelLeftName = "LabelLeft";
    public const string labelDelimiterName = "LabelDelimiter";
    public const string labelRightName = "LabelRight";

    float delimiterMargin = 5;

    public void SetLeftValue(string value) => SetLabelValue(labelLeftName, value);

    public void SetRightValue(string value) => SetLabelValue(labelRightName, value);

    public void SetLabelValue(string labelName, string labelValue)
    {
        GetLabelByName(labelName).Text = labelValue;
        UpdateLabelsPositions();
    }

    public void SetDelimiterMargin(float margin)
    {
        delimiterMargin = margin;
        UpdateLabelsPositions();
    }

    /// <summary>
    /// The delimiter moves first, because the right label's place is counted from it.
    /// </summary>
    public void UpdateLabelsPositions()
    {
        UpdateDelimiterLabelPosition();
        UpdateRightLabelPosition();
    }

    public void SetLabelActive(string labelName, bool active) => Node.Child(labelName).SetActive(active);

    public Label GetLabelByName(string labelName) => Node.Child(labelName).Get<Label>();

    public float GetLabelPositionX(string labelName) => Node.Child(labelName).X;

    public void SetLabelPositionX(string labelName, float x) => Node.Child(labelName).X = x;

    public float GetLabelWidth(string labelName) => GetLabelByName(labelName).PrintedSize.X;

    protected override void OnCreate()
    {
        SetLeftValue("0");
        SetRightValue("0");
    }

    void UpdateDelimiterLabelPosition() => SetLabelPositionX(labelDelimiterName, NextAfter(labelLeftName));

    void UpdateRightLabelPosition() => SetLabelPositionX(labelRightName, NextAfter(labelDelimiterName));

    /// <summary>
    /// With the left label at 0 and 20 wide, a margin of 5 puts the delimiter at 25; if that is 8
    /// wide, the right label goes to 38.
    /// </summary>
    float NextAfter(string labelName) => GetLabelPositionX(labelName) + GetLabelWidth(labelName) + delimiterMargin;
}
