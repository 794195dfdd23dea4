namespace Zandrel.Game;

// The shuffle: the gems wind into the board's centre, and out again to their new cells.
public sealed partial class GemsLayer
{
    /// <summary>About as long as a gem takes to wind in, or out: two turns at 16 degrees a step.</summary>
    const float WhirlLightSeconds = 0.75f;

    const float WhirlLightScale = 2.4f * PooledClips.Scale;

    /// <summary>
    /// The light that the gems wind into and out of. It is no pool of the board's content: it shows only while a
    /// shuffle runs, and one clip serves the whole game.
    /// </summary>
    public static MovieClipPoolHelper WhirlLights =>
        whirlLights ??= new(PrefabHelper.GetPrefab(ClipLibraries.Effects), "whirl_light");

    static MovieClipPoolHelper? whirlLights;

    /// <summary>Parks the light, lit or not, before the level scene goes, so that it is not destroyed with it.</summary>
    public static void ParkWhirlLights() => whirlLights?.Clear();

    MovieClip? whirlLight;

    public void TransferGemsToLayer(int layer) => TransferGemsToLayer(gemViews.Keys, layer);

    /// <summary>Sets the sorting order of the gems that are free to move.</summary>
    public void TransferGemsToLayer(IEnumerable<GemData> gems, int layer)
    {
        foreach (var gem in gems.Where(gem => CellIfLoose(gem) is not null && gem.sprite is not null))
            ViewOf(gem)?.SetSortingOrder(layer);
    }

    public void WhirlInShuffleGems(int centerX, int centerY, Action callback)
    {
        var centre = new Vector2(centerX, -centerY);
        GemView.stepFor = Math.Abs(GemView.stepFor);
        LightWhirl(centre);
        Whirl(cell => !cell.HasDirt, (view, _, onDone) => view.WindIn(centre, onDone), callback);
    }

    public void WhirlOutShuffleGems(int centerX, int centerY, Action callback)
    {
        var centre = new Vector2(centerX, -centerY);
        GemView.stepFor = -Math.Abs(GemView.stepFor);
        DimWhirl();
        Whirl(
            _ => true,
            (view, cell, onDone) => view.WindOut(centre, cell, onDone),
            () =>
            {
                PutOutWhirl();
                ReAddGems();
                callback();
            }
        );
    }

    /// <summary>Grows the light under the gems as they gather.</summary>
    void LightWhirl(Vector2 centre)
    {
        PutOutWhirl();
        var light = whirlLight = WhirlLights.PopUnder(Node, new(centre, OverGemsDepth), scale: 0);
        light.PlayFromStart();
        light.Node.GetOrAdd<TweenScale>().Begin(new(WhirlLightScale), WhirlLightSeconds, Curve.EaseOut);
    }

    void DimWhirl() => whirlLight?.Node.GetOrAdd<TweenScale>().Begin(Vector2.Zero, WhirlLightSeconds, Curve.EaseIn);

    void PutOutWhirl()
    {
        whirlLight?.Node.Find<TweenScale>()?.Enabled = false;
        WhirlLights.Push(whirlLight);
        whirlLight = null;
    }

    /// <summary>The views wind out onto their new cells, so none needs to be made again.</summary>
    public void ReAddGems() { }

    static void Whirl(Predicate<CellData> takesPart, Action<GemView, CellData, Action> startSpiral, Action callback)
    {
        var running = 0;
        foreach (var (gem, view) in gemViews.ToArray())
        {
            if (CellIfLoose(gem) is not { isMechanicsBody: false } cell || !takesPart(cell))
                continue;
            running++;
            startSpiral(view, cell, OnSpiralDone);
        }

        // The caller holds a lock until it hears back, even if there is nothing to show.
        if (running == 0)
            callback();

        void OnSpiralDone()
        {
            if (--running == 0)
                callback();
        }
    }

    /// <summary>The gem's cell, unless the gem is a rune or something holds it there.</summary>
    static CellData? CellIfLoose(GemData gem)
    {
        if (gem.cell is null)
            Log.Warning("Trying to ask for null cell");
        return gem is { IsRune: false, cell: { hasFetter: false, hasWhirl: false } } ? gem.cell : null;
    }
}
