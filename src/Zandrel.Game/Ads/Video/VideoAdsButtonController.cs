namespace Zandrel.Game;

/// <summary>The map's button of the TV, with the prize of the ladder's next step hanging from it.</summary>
public sealed class VideoAdsButtonController : Component
{
    /// <summary>Room left under the campaigns' grid, in UI units.</summary>
    public const float PADDING = 40;

    const float TagIconSize = 40;

    public required UiSprite prizeImg;
    public required Label countLabel;

    /// <summary>The map's grid of campaign buttons when the button stands under it; its rows push the button down.</summary>
    public Grid? integrationGrid;

    public VideoAdsLibItem? currentPrize;

    /// <summary>Hangs the prize tag on the map's video button.</summary>
    public static VideoAdsButtonController AddTo(KitButton button)
    {
        var tag = button.Node.AddChild("Prize").At(0, -44);
        tag.AddSprite("pill", 96, 40);
        var icon = tag.AddIcon("bank_ico_03_03", TagIconSize).At(-26, 2);
        var count = tag.AddText("", TextStyle.Light with { Size = 22 }).Aligned(Pivot.Left).At(-4, 0);
        return button.Node.Add(new VideoAdsButtonController { prizeImg = icon, countLabel = count });
    }

    public void SetPrize()
    {
        currentPrize = VideoAdsManager.Instance.GetCurrentVideoAdsItem();
        LadderPrize.Show(LadderPrize.Of(currentPrize), prizeImg, countLabel, prefix: "+", uncounted: "");
    }

    protected override void OnFirstFrame()
    {
        if (integrationGrid is not { Node.Children.Count: > 0 } grid || Node.Find<TweenPosition>() is not { } slide)
            return;
        var drop = new Vector3(0, grid.CellSize.Y * grid.Node.Children.Count + PADDING, 0);
        (slide.From, slide.To) = (slide.From - drop, slide.To - drop);
    }
}
