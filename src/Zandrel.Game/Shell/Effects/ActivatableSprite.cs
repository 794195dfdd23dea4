/*
 * Places a dull sprite under this node on the first frame, and a bright one when activated.
 * Activate waits, then creates the bright sprite at its original position and scale and starts two
 * tweens that carry it to the final ones together. The dull sprite stays in place underneath.
 */
namespace Zandrel.Game;

/// <summary>Shows a dull sprite, and when activated flies a bright one on top of it, as a star into its socket.</summary>
public sealed class ActivatableSprite : Component
{
    public required Template spriteDisabled;
    public Vector2 spriteDisabledScale = Vector2.One;
    public Vector3 spriteDisabledPosition;
    public int spriteDisabledDepth;

    public required Template spriteEnabled;
    public Vector2 spriteEnabledScaleOriginal = Vector2.One;
    public Vector2 spriteEnabledScaleFinal = Vector2.One;
    public Vector3 spriteEnabledPositionOriginal;
    public Vector3 spriteEnabledPositionFinal;
    public int spriteEnabledDepth;

    /// <summary>Seconds from <see cref="Activate"/> to the bright sprite's appearance.</summary>
    public float activateTimeoutDuration;
    /// <summary>
    /// Length of both tweens. With a timeout of 0.5 and a duration of 0.3, the bright sprite
    /// appears at 0.5 seconds and lands at 0.8.
    /// </summary>
    public float animationDuration;

    public Node? spriteDisabledInstance { get; private set; }

    public Node? spriteEnabledInstance { get; private set; }

    /// <summary>
    /// Each call adds another bright sprite, and spriteEnabledInstance then refers to the latest
    /// only.
    /// </summary>
    public void Activate() => CallAfter(activateTimeoutDuration, ActivateDelayed);

    public void ActivateDelayed()
    {
        CreateSpriteEnabled();
        AnimateSpriteEnabled();
    }

    public void CreateSpriteDisabled() =>
        spriteDisabledInstance = Create(
            spriteDisabled,
            spriteDisabledPosition,
            spriteDisabledScale,
            spriteDisabledDepth
        );

    public void CreateSpriteEnabled() =>
        spriteEnabledInstance = Create(
            spriteEnabled,
            spriteEnabledPositionOriginal,
            spriteEnabledScaleOriginal,
            spriteEnabledDepth
        );

    public void AnimateSpriteEnabled()
    {
        AnimateSpriteEnabledPosition();
        AnimateSpriteEnabledScale();
    }

    /// <summary>
    /// Does nothing until CreateSpriteEnabled has run, because the tween lives on the instance.
    /// </summary>
    public void AnimateSpriteEnabledPosition() =>
        spriteEnabledInstance?.GetOrAdd<TweenPosition>().Begin(spriteEnabledPositionFinal, animationDuration);

    public void AnimateSpriteEnabledScale() =>
        spriteEnabledInstance?.GetOrAdd<TweenScale>().Begin(spriteEnabledScaleFinal, animationDuration);

    protected override void OnFirstFrame() => CreateSpriteDisabled();

    Node Create(Template template, Vector3 position, Vector2 scale, int depth)
    {
        var instance = PrefabHelper.InstantiatePrefab(template, Node);
        (instance.Position, instance.Scale) = (position, scale);
        // The template's own node must carry a Drawable, whose order decides which sprite lies on
        // top.
        instance.Get<Drawable>().Order = depth;
        return instance;
    }
}
