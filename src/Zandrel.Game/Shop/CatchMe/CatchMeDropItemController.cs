namespace Zandrel.Game;

/// <summary>One reward in the catch-me window: its picture and how many.</summary>
public sealed class CatchMeDropItemController : Component
{
    public required UiSprite icon;
    public required Label boostCount;

    public void Load(string spriteName, int count)
    {
        icon.SpriteName = spriteName;
        boostCount.Text = count.ToString(System.Globalization.CultureInfo.InvariantCulture);
    }
}
