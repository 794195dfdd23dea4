namespace Zandrel.Game;

/// <summary>A gem in a bomb's ring. After its first blast it waits for the second.</summary>
public class BombGemViewState : SimpleGemViewState
{
    MovieClip? frontMC;

    protected override SimpleGemViewState? Successor() =>
        gem.IsCatBomb ? base.Successor() : new SecondaryBombGemViewState();

    protected override void Dress()
    {
        frontMC = Effects.bombFront.PopUnder(view.Node, (mc?.Node.Position ?? default) with { Z = -1 });
        frontMC.PlayFromStart();
    }

    protected override void Undress()
    {
        Effects.bombFront.Push(frontMC);
        frontMC = null;
    }
}
