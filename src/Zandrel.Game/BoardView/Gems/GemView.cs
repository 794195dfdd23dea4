namespace Zandrel.Game;

/// <summary>The picture of one gem. A view is idle while its node is inactive, and is then used for another gem.</summary>
public sealed partial class GemView : Component
{
    public const float SCALE = PooledClips.Scale;

    /// <summary>The scale of a clip inside a view, which keeps its own depth.</summary>
    public static readonly Vector3 SCALE_VECTOR = new(SCALE, SCALE, 0);

    const float FadeInSeconds = 0.15f;

    static readonly Vector3 ExtraTimePlace = new(0, -15, -1);
    static readonly Vector3 TimerBombPlace = new(0, -5, -10);

    public required Node selection;

    Node? extraTime;

    /// <summary>Null while the view is idle.</summary>
    public GemData? gem { get; private set; }

    /// <summary>Draws the gem's kind. An idle view keeps its last state.</summary>
    public BaseGemViewState? State { get; private set; }

    /// <summary>The counter of a timer bomb.</summary>
    public Node? TimerBomb { get; set; }

    public void Load(GemData gem, BubbleController? bubbleController)
    {
        Node.FindChild(GemTemplates.CatbombPath)?.DestroyNow();
        this.gem = gem;
        gem.bubbleController = bubbleController ?? gem.bubbleController;
        State = GemViewStateFactory.CreateState(gem);
        Node.SetActive(true);
        State?.Load(gem, this);

        if (gem.containsExtraTime)
            LoadExtraTime();
        if (gem.IsTimerBomb)
            LoadTimerBomb(gem.turnsTillExplosion);
        if (State?.mc is { } clip)
            FadeIn(clip.Node);
    }

    public void Reload(GemData newGem)
    {
        PrepareForChange();
        State?.Cleanup();
        Load(newGem, bubbleController: null);
    }

    /// <summary>Shows that the gem has become another kind.</summary>
    public void ShowTransformation()
    {
        PrepareForChange();
        State = State?.TransformOut();
        if (gem is { containsExtraTime: true })
            LoadExtraTime();
    }

    public void Cleanup()
    {
        PrepareForChange();
        State?.Cleanup();
        BecomeIdle();
    }

    /// <summary>Ends the view with its kind's effect, which lives on outside it.</summary>
    public void BlowAndSelfRemove()
    {
        PrepareForChange();
        State?.Blow();
        BecomeIdle();
    }

    public void ShowHint() => State?.ShowHint();

    public void ShowSelection(bool visible) => selection.SetActive(visible);

    public Node GetSelectionTransform() => selection;

    /// <summary>Lifts or lowers the gem together with its stripes and overlays.</summary>
    public void SetSortingOrder(int order)
    {
        foreach (var clip in Node.FindAllBelow<MovieClipRoot>())
            clip.SetSortingOrder(order);
        foreach (var drawable in Node.FindAllBelow<Drawable>(includeInactive: true))
            drawable.Order = order;
    }

    public void LoadExtraTime() =>
        extraTime = AddOverlay(ContentHelper.instance.specialEffect.extraTime, ExtraTimePlace);

    public void LoadTimerBomb(int timer)
    {
        CleanTimerBomb();
        TimerBomb = AddOverlay(ContentHelper.instance.specialEffect.timerBomb, TimerBombPlace);
        ShowTimer(timer);
    }

    public void ShowTimer(int timer)
    {
        TimerBomb?.Get<Label>().Text = timer.ToString();
        SetBombTimerVisibility();
    }

    public void SetBombTimerVisibility()
    {
        if (gem?.cell is { } cell)
            TimerBomb?.SetActive(!cell.HasDirt);
    }

    public void CleanExtraTime()
    {
        extraTime?.DestroyNow();
        extraTime = null;
    }

    public void CleanTimerBomb()
    {
        TimerBomb?.DestroyNow();
        TimerBomb = null;
    }

    protected override void OnCreate() => ShowSelection(false);

    static void FadeIn(Node clip)
    {
        var fade = clip.GetOrAdd<TweenAlpha>();
        (fade.From, fade.To, fade.Duration) = (0, 1, FadeInSeconds);
        fade.Replay();
    }

    Node AddOverlay(Template template, Vector3 place)
    {
        var overlay = template.Instantiate(Node);
        overlay.Position = place;
        return overlay;
    }

    void PrepareForChange()
    {
        EndLanding();
        CleanExtraTime();
        CleanTimerBomb();
        State?.TryForceTransformIn();
    }

    void BecomeIdle()
    {
        AbandonMove();
        ShowSelection(false);
        gem = null;
        Node.SetActive(false);
    }
}
