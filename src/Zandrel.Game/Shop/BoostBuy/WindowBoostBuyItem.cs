namespace Zandrel.Game;

/// <summary>One boost of a pack in the buy-boost window: its picture and how many come.</summary>
public sealed class WindowBoostBuyItem : Component
{
    public required UiSprite icon;
    public required Label label;

    public void Load(BoostDropItem boost)
    {
        icon.SpriteName = BoostLibrary.instance.GetItem(boost.libItem)?.GetSpriteName() ?? "";
        label.Text = boost.count.ToString();
    }
}
