namespace Zandrel.Game;

/// <summary>One icon of a reward: its picture, and "+count" under it.</summary>
public sealed class BoostIconController : Component
{
    public required UiSprite _iconSprite;
    public required Label _label;

    /// <summary>Without a sprite name the template's own picture stays; a count of 0 or less leaves the label empty.</summary>
    public void Initialize(int count, string? spriteName)
    {
        if (spriteName is not null)
            _iconSprite.SpriteName = spriteName;
        _label.Text = count > 0 ? "+" + count : "";
    }
}
