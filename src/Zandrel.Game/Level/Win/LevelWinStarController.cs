/*
 * Drives one star through two sprites: the main one on this node and a ghost on a child. OnCreate
 * finds both, and the sprite methods do nothing for one that is missing. The stars row starts the
 * ghost's tweens for earned stars in the main part, and the main sprite's tweens for the part
 * about friends.
 */
namespace Zandrel.Game;

/// <summary>One star of the win window: a silver socket, and a gold star that flies into it when earned.</summary>
public sealed class LevelWinStarController : Component
{
    public const string goldBigStarSpriteName = "ico_star_full_182x182-04";
    public const string silverBigStarSpriteName = "star_210x210";
    public const string goldSmallStarSpriteName = "ico_star_full_70x70";
    public const string silverSmallStarSpriteName = "ico_star_70x70";

    public UiSprite? mainStarSprite;
    public UiSprite? ghostStarSprite;
    public required TweenPosition mainStarPositionAnimator;
    public required TweenScale mainStarScalingAnimator;
    public required TweenPosition ghostStarPositionAnimator;
    public required TweenScale ghostStarScalingAnimator;

    public void AnimateStarForMainPart()
    {
        ghostStarSprite?.Node.SetActive(true);
        ghostStarPositionAnimator.Enabled = true;
        ghostStarScalingAnimator.Enabled = true;
    }

    public void AnimateStarForFadingPart()
    {
        mainStarPositionAnimator.Enabled = true;
        mainStarScalingAnimator.Enabled = true;
    }

    public void SetToGold()
    {
        mainStarSprite?.SpriteName = goldBigStarSpriteName;
        // The main sprite is now gold itself, so the ghost is no longer drawn.
        ghostStarSprite?.Enabled = false;
    }

    /// <summary>
    /// Picks the small sprite by the current name, so gold must be set first: SetToGold afterwards
    /// would bring back the big one. A name already small stays as it is.
    /// </summary>
    public void SetToSmall() =>
        mainStarSprite?.SpriteName = mainStarSprite.SpriteName switch
        {
            goldBigStarSpriteName => goldSmallStarSpriteName,
            silverBigStarSpriteName => silverSmallStarSpriteName,
            var other => other,
        };

    protected override void OnCreate()
    {
        mainStarSprite = Node.Get<UiSprite>();
        // Takes the first direct child that has a sprite, so child order matters.
        ghostStarSprite = Node
            .Children.Select(static child => child.Find<UiSprite>())
            .FirstOrDefault(sprite => sprite is not null);
    }
}
