namespace Zandrel.Game;

/// <summary>The social goal's task buttons in one orientation: sign in, invite a friend, take the reward.</summary>
public sealed class ZododudedarWindowView : Component
{
    public required KitButton authBtn;
    public required KitButton shareBtn;
    public required KitButton rewardBtn;
    public required Label goalLabel;

    /// <summary>The done marks of the two tasks; the reward has none, as taking it closes the goal.</summary>
    public required Node authTick;
    public required Node shareTick;

    /// <summary>Slides the cards into place as the window opens or turns.</summary>
    public required TweenPosition slide;

    public KitButton AuthBtn => authBtn;

    public KitButton ShareBtn => shareBtn;

    public KitButton RewardBtn => rewardBtn;

    public void SetGoalLabel(string text) => goalLabel.Text = text;

    /// <summary>A task that cannot be done yet looks greyed and takes no press.</summary>
    public void SetTaskAvailable(KitButton taskButton, bool available) => taskButton.IsEnabled = available;

    public void SetTaskDone(KitButton taskButton)
    {
        taskButton.IsEnabled = false;
        TickOf(taskButton)?.SetActive(true);
    }

    public void SetAuthAvailable(bool available) => SetTaskAvailable(authBtn, available);

    public void SetShareAvailable(bool available) => SetTaskAvailable(shareBtn, available);

    public void SetRewardAvailable(bool available) => SetTaskAvailable(rewardBtn, available);

    public void SetAuthDone() => SetTaskDone(authBtn);

    public void SetShareDone() => SetTaskDone(shareBtn);

    public bool IsDone(KitButton taskButton) => TickOf(taskButton)?.IsActive ?? false;

    Node? TickOf(KitButton taskButton) =>
        taskButton == authBtn ? authTick
        : taskButton == shareBtn ? shareTick
        : null;
}
