namespace Zandrel.Game;

/// <summary>The map's button of the rewarded video, which shows the ladder's next prize.</summary>
public sealed class VideoAdsButtonController : Component
{
    // TODO: the prize of the ladder's next video on the button.
    public void SetPrize() { }
}
