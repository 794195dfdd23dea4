namespace Zandrel.Game;

/// <summary>A plain gem, and the base of every kind that a plain gem can become: each dresses it in its own way.</summary>
public class SimpleGemViewState : BaseGemViewState
{
    public override void Load(GemData gem, GemView view)
    {
        base.Load(gem, view);
        if (gem.color is not null)
            TakeRestingClip(Colored.gem.gemHelper);
        Dress();
    }

    public override void ShowHint() => PlayHintUntil(ClipLabels.SecondBlast);

    public override void Blow()
    {
        ShowBoom();
        Cleanup();
    }

    public override void Cleanup()
    {
        Undress();
        base.Cleanup();
    }

    public override BaseGemViewState TransformOut()
    {
        Undress();
        if (Successor() is not { } successor)
            return this;
        successor.TransformInFromSimple(this);
        return successor;
    }

    /// <summary>The state that follows this one, or null when this one stays, undressed.</summary>
    protected virtual SimpleGemViewState? Successor() =>
        gem.libItem?.id switch
        {
            GemLibrary.ID_LINE => new LineGemViewState(),
            GemLibrary.ID_BOMB => new BombGemViewState(),
            GemLibrary.ID_COLOR_BOMB => new ColorBombGemViewState(),
            GemLibrary.ID_CAT_BOMB => new CatbombGemViewState(),
            GemLibrary.ID_BUBBLE => new BubbleGemViewState(),
            _ => null,
        };

    protected virtual void TransformInFromSimple(SimpleGemViewState predecessor)
    {
        TakeOver(predecessor);
        Dress();
    }

    /// <summary>Adds what sets this kind apart from a plain gem.</summary>
    protected virtual void Dress() { }

    /// <summary>Takes off what lies over or under the main clip. Harmless when repeated.</summary>
    protected virtual void Undress() { }
}
