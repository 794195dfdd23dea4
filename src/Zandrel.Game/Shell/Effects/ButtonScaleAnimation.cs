namespace Zandrel.Game;

/// <summary>Makes the first child of its node sink while the node is pressed, so the hit area keeps its size.</summary>
public sealed class ButtonScaleAnimation : Component, IPointerReceiver
{
    TweenScale? tweenPress;
    TweenScale? tweenUnpress;

    public TweenScale Create(Vector2 finalScale)
    {
        var tween = ButtonAnimation.WobbleBetween(Node.Scale, finalScale);
        tween.Enabled = false;
        return Node.Children[0].Add(tween);
    }

    public void OnPress(bool isPressed)
    {
        var (played, other) = isPressed ? (tweenPress, tweenUnpress) : (tweenUnpress, tweenPress);
        other?.Enabled = false;
        played?.Replay();
    }

    protected override void OnFirstFrame()
    {
        tweenPress = Create(ButtonAnimation.PressedScale);
        tweenUnpress = Create(Vector2.One);
    }
}
