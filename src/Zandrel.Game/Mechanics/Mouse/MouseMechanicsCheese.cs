namespace Zandrel.Game;

/// <summary>The cheese just right of a mouse's row, which now and then wobbles to catch the player's eye.</summary>
public sealed class MouseMechanicsCheese : Component
{
    /// <summary>Seconds between two wobbles, and before the first.</summary>
    public const float ANIMATION_INTERVAL = 6;

    const float CheeseDepth = -1;

    public StateAnimator? animator;

    public static MouseMechanicsCheese Create(CellData cell)
    {
        var cheese = Template.At(MouseTemplates.CheesePath).Instantiate().Get<MouseMechanicsCheese>();
        cheese.CalculatePosition(cell);
        return cheese;
    }

    /// <summary>One cell right of the last cell of the unbroken run of enabled cells that starts at the mouse.</summary>
    public void CalculatePosition(CellData mouseMechanicCell)
    {
        Node.SetParent(MouseMechanics.CellLayer, keepWorldPlacement: false);
        var z = Node.Position.Z;
        Node.Position = new(
            PlayPanel.CELL_WIDTH * (FindLastCol(mouseMechanicCell) + 1),
            -mouseMechanicCell.row * PlayPanel.CELL_HEIGHT,
            z == 0 ? CheeseDepth : z
        );
        Node.Scale = new(PlayPanel.PlayPanelScale);
    }

    public static int FindLastCol(CellData cell)
    {
        while (cell.rightCell is { enabled: true } next)
            cell = next;
        return cell.col;
    }

    protected override void OnFirstFrame() => StartTask(AnimateNowAndThen());

    public void Animate() => animator?.SetTrigger(MouseTemplates.AnimateTrigger);

    public void Remove()
    {
        if (this.IsAlive())
            Node.Destroy();
    }

    IEnumerator<Wait> AnimateNowAndThen()
    {
        while (true)
        {
            yield return Wait.Seconds(ANIMATION_INTERVAL);
            Animate();
        }
    }
}
