namespace Zandrel.Game;

/// <summary>The broom over the board while the boost sweeps: one stroke, then the other way, until it is taken off.</summary>
public sealed class BroomController : Component
{
    const int SortingOrder = 6;

    public SpriteAnimator animator = null!;
    public WorldSprite sprite = null!;

    protected override void OnCreate()
    {
        if (PlayPanel.instance is { } board)
        {
            Node.SetParent(board.Node, keepWorldPlacement: false);
            Node.Position = board.GetPlayPanelLocalCenter() with { Z = BroomTemplate.Depth };
        }
        sprite.Order = SortingOrder;
        animator.Completed += clip => OnAnimFinish(animator, clip);
        animator.Play();
    }

    public void OnAnimFinish(SpriteAnimator anmtr, SpriteClip animation)
    {
        Node.Scale = Node.Scale with { X = -Node.Scale.X };
        anmtr.Play(animation.Name);
    }
}
