namespace Zandrel.Game;

/// <summary>One boost of a campaign's reward: its picture and how many.</summary>
public sealed class IntegrationBoostItemController : Component
{
    public const string TemplatePath = "Windows/Integrations/RewardCard";

    public required UiSprite icon;
    public required Label boostCount;

    public void Load(BoostLibItem libItem, int count)
    {
        icon.SpriteName = libItem.GetSpriteName();
        boostCount.Text = "x" + count;
    }
}
