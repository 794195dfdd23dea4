namespace Zandrel.Game;

/// <summary>How the ladder shows a step's prize: only the first thing of its reward, by its icon and count.</summary>
public static class LadderPrize
{
    const string CoinsIcon = "bank_ico_03_03";

    /// <summary>The first thing of the step's reward: coins before boosts.</summary>
    public static BaseDropItem? Of(VideoAdsLibItem? step) => step?.drops.items.FirstOrDefault();

    /// <summary>A boost's own icon, the coins' for money, and none for anything else.</summary>
    public static string? Icon(BaseDropItem? prize) =>
        prize switch
        {
            BoostDropItem boost => BoostLibrary.instance.GetItem(boost.libItem)?.GetSpriteName(),
            MoneyDropItem => CoinsIcon,
            _ => null,
        };

    /// <summary>Only boosts and coins are counted; anything else shows <paramref name="uncounted"/>.</summary>
    public static string Count(BaseDropItem? prize, string prefix, string uncounted) =>
        prize is BoostDropItem or MoneyDropItem ? prefix + prize.count : uncounted;

    /// <summary>Puts the prize on an icon and a label; the icon hides when the prize has none.</summary>
    public static void Show(BaseDropItem? prize, UiSprite icon, Label count, string prefix, string uncounted)
    {
        count.Text = Count(prize, prefix, uncounted);
        var sprite = Icon(prize);
        icon.Node.SetActive(sprite is not null);
        if (sprite is not null)
            icon.SpriteName = sprite;
    }
}
