namespace Zandrel.Game;

/// <summary>A button's shading that takes no notice of a hovering mouse.</summary>
public sealed class QBUIButtonColor : ButtonColor
{
    public override void OnHover(bool isOver) { }
}
