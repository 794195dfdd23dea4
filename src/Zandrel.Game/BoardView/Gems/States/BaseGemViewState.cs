namespace Zandrel.Game;

/// <summary>How one kind of gem is drawn, hinted at and blown up, and what it becomes when the gem changes kind.</summary>
public abstract class BaseGemViewState
{
    public const float SCALE = PooledClips.Scale;

    /// <summary>The scale of a clip inside a view, which keeps its own depth.</summary>
    public static readonly Vector3 SCALE_VECTOR = new(SCALE, SCALE, 0);

    MovieClipPoolHelper? mcPool;

    /// <summary>The state's main clip, until that goes back to its pool.</summary>
    public MovieClip? mc { get; private set; }

    protected static SpecialEffectsContent Effects => ContentHelper.instance.specialEffect;

    protected GemData gem { get; private set; } = null!;
    protected GemView view { get; private set; } = null!;

    protected ColorContent Colored => ContentHelper.instance.RequireColor(gem.color);

    public virtual void Load(GemData gem, GemView view) => Bind(gem, view);

    /// <summary>The view's notice that the state is about to end or be replaced.</summary>
    public virtual void TryForceTransformIn() { }

    public virtual void ShowHint() { }

    /// <summary>Ends the state as the gem is destroyed. Unless a kind has an effect, it simply vanishes.</summary>
    public virtual void Blow() => Cleanup();

    public virtual void Cleanup() => ReturnClip();

    /// <summary>The state for the gem's new kind, which may be this one.</summary>
    public virtual BaseGemViewState TransformOut() => this;

    protected void Bind(GemData gem, GemView view) => (this.gem, this.view) = (gem, view);

    /// <summary>Carries on from a predecessor, with its gem, its view and its main clip.</summary>
    protected void TakeOver(BaseGemViewState predecessor)
    {
        Bind(predecessor.gem, predecessor.view);
        (mc, mcPool) = (predecessor.mc, predecessor.mcPool);
        (predecessor.mc, predecessor.mcPool) = (null, null);
    }

    protected MovieClip TakeClip(MovieClipPoolHelper pool, Vector3 position)
    {
        mcPool = pool;
        return mc = pool.PopUnder(view.Node, position);
    }

    /// <summary>Takes the main clip and shows it at rest in the middle of the view.</summary>
    protected void TakeRestingClip(MovieClipPoolHelper pool, float z = 0)
    {
        var clip = TakeClip(pool, new(0, 0, z));
        clip.GotoAndStop(Math.Max(clip.GetFrameIndexByLabel(ClipLabels.Normal), 0));
        clip.Centre();
        gem.sprite = clip.FirstSprite();
    }

    protected void ReturnClip()
    {
        mcPool?.Push(mc);
        mc = null;
    }

    /// <summary>Plays the hint up to a label, and comes to rest on the first frame.</summary>
    protected void PlayHintUntil(string endLabel)
    {
        if (mc is { } clip)
            clip.Play(ClipLabels.Hint, endLabel, clip.StopOnFirstFrame);
    }

    /// <summary>The burst of a gem. It hangs beside the view, which is about to be used for another gem.</summary>
    protected void ShowBoom()
    {
        var corner = 0.7f * new Vector3(-PlayPanel.CELL_WIDTH, PlayPanel.CELL_HEIGHT, 0);
        var burst = Effects.boom.PopUnder(
            view.Node.Parent,
            view.Node.Position + corner,
            SCALE * PlayPanel.PlayPanelScale
        );
        BurstShards.Dress(burst, gem.color);
        burst.PlayOnceAndReturn(Effects.boom);
    }
}
