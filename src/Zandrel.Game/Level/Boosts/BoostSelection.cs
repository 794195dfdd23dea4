namespace Zandrel.Game;

/// <summary>The selected boost's look: a gold ring round its button. Its state is the button's selection.</summary>
public sealed class BoostSelection : ButtonColor
{
    public required Node ring;

    public override void OnHover(bool isOver) { }

    protected override void OnStateChanged(ButtonState previous) => ring.SetActive(State == ButtonState.Disabled);
}
