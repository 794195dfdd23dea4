/*
 * Writes the prize once, on the first frame, with a plus sign: a count of 50 reads "+50".
 */
namespace Zandrel.Game;

/// <summary>One layout of the feedback question.</summary>
public sealed class WindowFeedbackView : Component
{
    public required Label prizeLabel;
    public required Button CloseBtn;
    public required Button CancelBtn;
    public required Button OKBtn;

    protected override void OnFirstFrame() => prizeLabel.Text = "+" + Controls.instance.feedbackPrizeCount;
}
