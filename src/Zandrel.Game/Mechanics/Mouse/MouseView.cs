/*
 * Swings the mouse's two legs while MouseMechanics walks it a step, and holds them still between
 * steps. It only switches the leg tweens that the mouse template hands over; the movement along
 * the row belongs to the mechanics.
 */
namespace Zandrel.Game;

/// <summary>The picture of a mouse, whose legs patter while it runs.</summary>
public sealed class MouseView : Component
{
    public TweenRotation? leftLegAnimator;
    public TweenRotation? rightLegAnimator;

    public static MouseView Create() => Template.At(MouseTemplates.MousePath).Instantiate().Get<MouseView>();

    protected override void OnFirstFrame() => SetIdle();

    public void SetRun() => SetLegs(running: true);

    public void SetIdle() => SetLegs(running: false);

    public void Remove()
    {
        if (this.IsAlive())
            Node.Destroy();
    }

    void SetLegs(bool running)
    {
        foreach (var leg in new[] { leftLegAnimator, rightLegAnimator })
        {
            if (leg is null)
                continue;
            leg.Enabled = running;
            // Disabling a tween alone would leave its leg at whatever angle it had reached;
            // sampling the midpoint sets it to 0 degrees, halfway between -28 and 28.
            if (!running)
                leg.Sample(0.5f);
        }
    }
}
