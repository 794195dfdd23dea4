namespace Zandrel.Game;

// Loading the artwork of a map, built in or from its bundle, and falling back to a map that can be had.
public sealed partial class MapScene
{
    public const string ClipTemplatePath = "mcbPref";
    const string MapLinkage = "map";
    const string ArtworkPrefix = "map #";

    /// <summary>The artwork waits at most this long for its size before the map is laid out anyway.</summary>
    const float ArtworkSizeTimeoutSeconds = 10;

    /// <summary>The zone whose top is drawn lower than the others.</summary>
    const int LowTopZoneId = 155;
    const float LowTopOffset = 40;

    /// <summary>
    /// How far the top cloud hangs down over the top of the map. The camera may rise until the cloud's top edge meets
    /// the screen's, so whatever lies above the map is cloud.
    /// </summary>
    const float TopBoundMargin = 120;

    /// <summary>How far the bottom bound lies above the map's bottom, less the cloud's height.</summary>
    const float BottomBoundMargin = 100;

    /// <summary>How far the counters and the lives' timer below them reach down from the screen's top, in pixels.</summary>
    const float CountersBand = 120;

    /// <summary>How far the button to the next map, out at the map's top, reaches down from the screen's top, in pixels.</summary>
    const float NextMapBand = 200;

    /// <summary>How far the button to the map before, out at the map's bottom, reaches up from the screen's bottom.</summary>
    const float PreviousMapBand = 112;

    /// <summary>At the map's top end, the last button stands no further down the screen than this share of its height.</summary>
    const float TopButtonHeadroom = 1 / 3f;

    /// <summary>How far a level button, its lock included, reaches above its middle, in map units.</summary>
    const float ButtonReachUp = 56;

    /// <summary>How far a level button, its stars included, reaches below its middle, in map units.</summary>
    const float ButtonReachDown = 64;

    /// <summary>The map orders of this scene whose artwork could not be had: the fallback never goes back to one.</summary>
    readonly HashSet<int> failedOrders = [];

    Template clipTemplate = null!;

    /// <summary>The catalog's highest map order for a level that the catalog or its map lacks.</summary>
    public static int GetMapOrder(int levelId) =>
        LevelLibrary.instance.GetItem(levelId) is { } level
        && MapLibrary.instance.GetItemRaw(level.globalMapID) is { } map
            ? map.order
            : MapLibrary.instance.GetMaxOrderId();

    /// <summary>Makes the map show the last level of the map of that order, unless it shows one of that map already.</summary>
    public static void SetMapLevel(int order)
    {
        if (order == GetMapOrder(toLevelId))
            return;
        Log.Info($"SetMapLevel order {order} mapOrder {GetMapOrder(toLevelId)}");
        toLevelId = MapLibrary.instance.GetByOrder(order)?.LastZone?.LastLevel ?? toLevelId;
    }

    public void checkCanShowChangeSceneBtns()
    {
        canShowPreviousMap = toMapOrder > 1;
        canShowNextMap =
            MapLibrary.instance.GetByOrder(toMapOrder + 1) is { zones: [var firstZone, ..] }
            && !ZoneLibrary.instance.IsZoneInDesign(firstZone);
    }

    /// <summary>Sets the world camera's zoom; its visible rectangle follows at once.</summary>
    public static void ZoomCamera(float koef) => mainCamera.Zoom = koef;

    public Node? GetMapMovieClip(int currentBundleOrder) => mapOrder?.Object;

    void LoadScene()
    {
        clipTemplate = PrefabHelper.GetPrefab(ClipTemplatePath);
        mapContent = Node.Child("MapContent");
        pillowsTransform = Node.Child("PillowsAndDots/Pillows");
        friendsTransform = Node.Child("Friends");
        BringTheNotificationPromptForward();

        Log.Info($"toLevel: {toLevelId} => CurrentUnlockedLevel {User.CurrentUnlockedLevel?.id}");
        if (toLevelId == 0)
            toLevelId = GetCurrentLevel();
        currentZone = ZoneLibrary.instance.GetByLevel(toLevelId);
        toMapOrder = GetMapOrder(toLevelId);
        checkCanShowChangeSceneBtns();

        ZoomCamera(DefaultZoom);
        minY = mainCamera.ViewSize.Y / 2;
        mainCamera.Node.Position = new(MapWidth / 2, minY, mainCamera.Node.Z);
        onLoadMap = EndInit;
        LoadMap(toMapOrder);
    }

    /// <summary>The zoom at which the map fills the screen's width.</summary>
    static float DefaultZoom => Math.Abs(mainCamera.ViewSize.X * mainCamera.Zoom / MapWidth);

    public void LoadMap(int order)
    {
        if (mapOrder is null)
            mapOrder = new(null, true);
        else if (order == toMapOrder && mapOrder.Exist)
            return;
        else
            mapOrder.Exist = true;

        toMapOrder = order;
        var map = MapLibrary.instance.GetByOrder(order);
        if (map is null && order != 0)
        {
            FallBackFrom(order);
            return;
        }
        MapUI.SetNextAndPreviousMapsAvailability(order);

        var bundle = map is null ? null : BundleLibrary.instance.GetItemByMap(map.id);
        if (map is not null)
        {
            Log.Info($"order: {order}; mapLib.id: {map.id}");
            Log.Info(
                bundle is null ? "bundle is null" : $"order: {order}; bundle title: {bundle.title}; url: {bundle.url}"
            );
        }

        if (BuiltInArtwork(order) is { } artwork)
            InitMap(artwork, bundle);
        else if (bundle is { url.Length: > 0 })
        {
            bundleURL = bundle.url;
            StartTask(DLCManager.DownloadAssetBundle(bundle.url, 0, SwfName(order) + ".bytes", bundle, InitMap));
        }
        else
            FallBackFrom(order);
    }

    /// <summary>Lays out the artwork, built in or downloaded; nothing, or a download without it, falls back.</summary>
    public void InitMap(object? map, BundleLibItem? bundle)
    {
        var order = bundle is null ? toMapOrder : MapLibrary.instance.GetItem(bundle.globalMapID)?.order ?? toMapOrder;
        var artwork = map as Node ?? (map is null ? null : MakeClip(SwfName(order), MapLinkage, ArtworkPrefix + order));
        if (artwork is null)
        {
            if (bundle is { globalMapID: >= 1 })
                Log.Info("CHECK InitMap done, map null, .Exist = false");
            FallBackFrom(order);
            return;
        }

        artwork.SetParent(mapContent, keepWorldPlacement: false);
        artwork.Position = initPos;
        var clip = artwork.Get<MapArtwork>();
        artwork.GetOrAdd<Collider>().Area = new(0, 0, clip.Width, clip.Height);
        mapOrder!.Object = artwork;

        if (bStartMap)
        {
            onLoadMap = EndInit;
            bStartMap = false;
            SetMapLevel(order);
            toMapOrder = order;
        }
        StartTask(UpdateMapPosition(clip, artwork, order));
    }

    /// <summary>
    /// A clip of the map artwork that a registered bundle holds, under its SWF name and linkage name; null, with a
    /// warning, when no bundle holds it.
    /// </summary>
    public Node? MakeClip(string swfName, string linkage, string objectName, string layer = SortingLayers.Default)
    {
        if (!DLCManager.IsSwfAvailableInBundles(swfName))
        {
            Log.Warning($"Attention! Bundles don't contain \"{swfName}\"!");
            return null;
        }
        var bundle = AnimationLoader.BundleOf(swfName)!;
        var bytes = bundle.FindBytes(swfName + ".bytes");
        return bytes is null ? null : MakeArtwork(bytes, bundle, objectName, layer);
    }

    /// <summary>The built-in artwork of orders 1 and 2, and of the sponsored map.</summary>
    Node? BuiltInArtwork(int order) =>
        Resources.FindBytes($"Maps/map_{order}/map") is { } description
            ? MakeArtwork(description, Resources.Store, ArtworkPrefix + order, SortingLayers.Default)
            : null;

    Node MakeArtwork(byte[] description, AssetStore store, string objectName, string layer)
    {
        var artwork = clipTemplate.Instantiate(Node);
        artwork.Name = objectName;
        var clip = artwork.Get<MapArtwork>();
        clip.Load(description, store);
        foreach (var strip in artwork.FindAllBelow<WorldSprite>(includeInactive: true))
            strip.SortingLayer = SortingLayers.ValueOf(layer);
        return artwork;
    }

    static string SwfName(int order) => $"map_{order}.swf";

    IEnumerator<Wait> UpdateMapPosition(MapArtwork mc, Node mapTr, int order)
    {
        for (var waited = 0f; mc.Height <= 0 && waited <= ArtworkSizeTimeoutSeconds; waited += Time.Delta)
            yield return Wait.EndOfFrame;

        var height = mc.Height - 2;
        var lowering = currentZone?.id == LowTopZoneId ? LowTopOffset : 0;
        var cloudHeight = topCloud.LocalBounds.Height;
        if (height > topCamPos)
            topCamPos = (int)(height + cloudHeight - (TopBoundMargin + lowering));
        // No cloud covers the bottom: the camera stops at the map's bottom edge, however tall the top cloud is.
        bottomCamPos = Math.Max(0, (int)(BottomBoundMargin - cloudHeight));

        mapPosition = 0;
        mapTr.Position = new(0, 0, 1);
        var cloud = topCloud.Node.WorldPosition;
        topCloud.Node.WorldPosition = cloud with { Y = height + cloudHeight / 2 - TopBoundMargin - lowering };

        mapHeight = height;
        Resize();
        StartTask(InitPillowsAndDots(mc, order));
    }

    /// <summary>Fits the map to the screen's width again, and the camera's bounds to what it now shows.</summary>
    public void Resize()
    {
        ZoomCamera(DefaultZoom);
        UpdateBounds();
    }

    /// <summary>
    /// Keeps the camera within the map, stops it at the top while the last button is still in sight, and lets it go on
    /// as far as the topmost and bottommost level buttons need to
    /// come out from under the HUD: the counters and the lives' timer along the top, and the buttons to the next map
    /// and the one before, which come out at either end.
    /// </summary>
    void UpdateBounds()
    {
        var height = mainCamera.ViewSize.Y;
        minY = height / 2 + bottomCamPos;
        maxY = topCamPos - height / 2;
        if (pillowOnMap.Count == 0)
            return;
        var (lowest, highest) = (float.MaxValue, float.MinValue);
        foreach (var pillow in pillowOnMap)
            (lowest, highest) = (Math.Min(lowest, pillow.Node.Y), Math.Max(highest, pillow.Node.Y));
        var zoom = mainCamera.Zoom;
        // Lying, the screen shows so little of the map that its top end would be sky and cloud alone.
        maxY = Math.Min(maxY, highest + Screen.Height * TopButtonHeadroom / zoom - height / 2);
        var topBand = canShowNextMap ? NextMapBand : CountersBand;
        var bottomBand = canShowPreviousMap ? PreviousMapBand : 0;
        maxY = Math.Max(maxY, highest + ButtonReachUp + topBand / zoom - height / 2);
        minY = Math.Min(minY, lowest - ButtonReachDown - bottomBand / zoom + height / 2);
        maxY = Math.Max(maxY, minY);
    }

    /// <summary>
    /// Shows the nearest earlier map that can be had without the network, with a word to the player; with none left,
    /// the scene still ends its load, so that the splash goes.
    /// </summary>
    void FallBackFrom(int failedOrder)
    {
        failedOrders.Add(failedOrder);
        mapOrder?.Exist = false;
        if (FallbackOrder() is { } order)
        {
            LoadMap(order);
            WindowsManager.instance.ShowInfoByKeys(
                "window-info-mapLoadConnectionError-title",
                "window-info-mapLoadConnectionError-description"
            );
        }
        else
            onLoadMap?.Invoke();
    }

    int? FallbackOrder()
    {
        var zone = ZoneLibrary.instance.GetByLevel(User.CurrentUnlockedLevel?.id ?? 0);
        for (var zoneOrder = zone?.orderNum ?? 0; zoneOrder >= 1; zoneOrder--)
        {
            if (
                ZoneLibrary.instance.GetByOrder(zoneOrder) is { } candidate
                && MapLibrary.instance.GetByZone(candidate.id) is { } map
                && !failedOrders.Contains(map.order)
                && MapUI.CheckMapAvailability(candidate.id)
            )
                return map.order;
        }
        return null;
    }
}
