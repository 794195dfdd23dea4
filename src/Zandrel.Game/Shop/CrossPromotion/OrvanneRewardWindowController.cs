/*
 * Shows the coin amount and routes both buttons through Close, so that OnClosed runs the callback
 * with which OrvanneOfferManager pays.
 */
namespace Zandrel.Game;

/// <summary>The coins for joining our other game; taking them, closing and Back all give them.</summary>
public sealed class OrvanneRewardWindowController : WindowController
{
    public const string TemplatePath = "Windows/WindowOrvanneReward";

    public required Button rewardBtn;
    public required Button exitBtn;
    public required Label coinsLabel;
    public Action? callback;

    public void Load(Action? callback)
    {
        this.callback = callback;
        coinsLabel.Text = Controls.instance.orvanneOfferDropCount.ToString();
        Open();
    }

    public void OnCloseClick() => Close();

    /// <summary>
    /// GetReward adds coins each time it runs, so keep this the one place that invokes the
    /// callback.
    /// </summary>
    public override void OnClosed() => callback?.Invoke();

    protected override void OnFirstFrame()
    {
        base.OnFirstFrame();
        rewardBtn.Clicked += OnCloseClick;
        exitBtn.Clicked += OnCloseClick;
    }
}
