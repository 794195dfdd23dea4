namespace Zandrel.Game;

/// <summary>
/// The HUD's list of the journey's zones, newest first, on a panel that slides in from the right edge; an entry opens
/// the map at its zone. The list is built once, when the HUD comes up, and is not refreshed while the map lives.
/// </summary>
public sealed class Navigator : Component
{
    public static float animationDelay;
    public static float animationDuration = 0.25f;

    /// <summary>Local x of the open panel, before the notch's share is taken off.</summary>
    public static float openedPosition = -355;
    public static float closedPosition;

    /// <summary>The world of the journey's path; the maps of any other world are not listed.</summary>
    const int MainWorldId = 1;

    public required Template itemPrototype;
    public required ScrollView scrollView;
    public required Grid itemGrid;

    /// <summary>The tab that stays on screen while the panel is closed; the HUD makes a press on it toggle the panel.</summary>
    public required Button tab;

    public bool state;

    /// <summary>The list is brought to the map's zone when it first shows, and left where the player scrolls it after.</summary>
    bool hasOpened;

    TweenPosition Slide => Node.GetOrAdd<TweenPosition>();

    public void ToggleState()
    {
        if (state)
            Close();
        else
            Open();
    }

    public void Open()
    {
        itemGrid.Enabled = true;
        state = true;
        SlideTo(OpenX);
        if (!hasOpened && MapScene.currentZone is { } zone)
            ScrollToZone(zone);
        hasOpened = true;
    }

    public void Close()
    {
        state = false;
        SlideTo(closedPosition);
    }

    public bool GetState() => state;

    /// <summary>How far the open panel keeps clear of a notch on its side.</summary>
    public float GetPaddingCoeff() => Node.Find<ChangeNavigatorPositionUtil>()?.PaddingCoef() ?? 0;

    /// <summary>Puts an open panel where it belongs after the notch's share has changed.</summary>
    public void ForceSetPosition(bool changedPosition)
    {
        if (!state)
            return;
        Slide.Enabled = false;
        Node.Position = new(OpenX, 0, 0);
    }

    /// <summary>Brings the zone's entry to the top of the list, or as near as the list's end allows.</summary>
    public void ScrollToZone(ZoneLibItem zone)
    {
        var entries = itemGrid.Node.Children;
        var index = entries.Select(static entry => entry.Get<NavigatorItem>().zone.id).ToList().IndexOf(zone.id);
        if (index > 0 && scrollView.Range > 0)
            scrollView.ScrollFraction = Math.Min(1, index * itemGrid.CellSize.Y / scrollView.Range);
    }

    /// <summary>The released zones of the journey's maps, the one of the highest levels first.</summary>
    public static List<ZoneLibItem> GetZones()
    {
        var zones = MapLibrary
            .instance.items.Where(static map => map is { worldID: MainWorldId, type: MapLibItem.TYPE_USUAL })
            .SelectMany(static map => map.zones)
            .Select(ZoneLibrary.instance.GetItem)
            .OfType<ZoneLibItem>()
            .Where(static zone => !ZoneLibrary.instance.IsZoneInDesign(zone.id))
            .ToList();
        return [.. zones.OrderByDescending(FirstDot)];
    }

    float OpenX => openedPosition - GetPaddingCoeff();

    protected override void OnFirstFrame()
    {
        DebugLogger.StartTracking(DebugLogger.NavigatorZone);
        foreach (var zone in GetZones())
            itemPrototype.Instantiate(itemGrid.Node).Get<NavigatorItem>().SetZone(zone);
        itemGrid.Reposition();
    }

    protected override void OnDestroy() => DebugLogger.FinishTracking(DebugLogger.NavigatorZone);

    void SlideTo(float x)
    {
        var slide = Slide;
        slide.Begin(new(x, 0, 0), animationDuration);
        slide.Delay = animationDelay;
    }

    static int FirstDot(ZoneLibItem zone) =>
        zone.levels.Count == 0 ? 0 : LevelLibrary.instance.GetItem(zone.levels[0])?.dotID ?? 0;
}
