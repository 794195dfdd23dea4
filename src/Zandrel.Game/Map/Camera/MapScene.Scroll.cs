namespace Zandrel.Game;

// The map slides up and down under one finger and coasts for a moment after a flick. Buttons far out of sight hide.
public sealed partial class MapScene
{
    /// <summary>A release after less than this, in screen pixels, leaves the map at rest.</summary>
    const float FlickPixels = 10;

    /// <summary>Of the release's speed in screen pixels a second, this much moves the camera in units a second.</summary>
    const float InertiaShare = 0.5f;

    /// <summary>A drag refreshes the buttons once the camera has gone this far since the last time.</summary>
    const float DragRefreshUnits = 5;

    /// <summary>While the map coasts, the buttons are refreshed only this often; the camera's rectangle covers it.</summary>
    const float CoastRefreshUnits = 250;

    /// <summary>
    /// Half the height of the rectangle in which buttons are shown, whatever the zoom: with it a button is out before it
    /// comes into sight even in landscape, where the screen shows the least of the map.
    /// </summary>
    const float CamRectHalfHeight = 540;

    /// <summary>The change-map buttons come within this distance of the camera's bounds.</summary>
    const float ChangeMapReach = 20;

    const float PressedScale = 1.5f;
    const float PressSeconds = 0.15f;

    static readonly Curve PressCurve = Curve.Through(new(0, 0), new(0.333f, 1.2f), new(0.666f, 0.8f), new(1, 1));

    public float lastCamY;
    public Pillow? lastOverPillow;
    public float lastTouchY;
    public float pressDownTime;
    public float pressDownY;
    public float pressUpTime;

    /// <summary>In screen pixels a second; positive moves the camera up the map.</summary>
    public float scrollVelocity;

    /// <summary>How long the map coasts after a flick, in seconds.</summary>
    public float inertialDuration = 1;

    static HiderWithHighlightedAreaManager Dimmer => HiderWithHighlightedAreaManager.Instance;

    static bool IsDimmed => Dimmer.IsActive || Dimmer.IsLock;

    static float Now => (float)Time.Now;

    public void OnPress(bool isPressed)
    {
        var pointer = Input.PointerPosition;
        if (!QBEvents.CheckMouseInput(pointer) || IsExcludedByTheDimmer(PillowAt(pointer)))
            return;
        AnimatePillow(isPressed);
        if (IsDimmed)
            return;

        if (isPressed)
        {
            scrollVelocity = 0;
            HoldFrom(pointer);
            return;
        }

        var dy = pressDownY - pointer.Y;
        var pressSeconds = Now - pressDownTime;
        // A flick within one frame has no duration to measure a speed by.
        if (Math.Abs(dy) >= FlickPixels && pressSeconds > 0)
            scrollVelocity = (int)dy / pressSeconds;
        pressUpTime = Now;
    }

    public void OnDrag(Vector2 delta)
    {
        var pointer = Input.PointerPosition;
        if (IsDimmed || !QBEvents.CheckMouseInput(pointer))
            return;
        // Two fingers hold the map still while they zoom it; the finger left on it carries on from where it is then,
        // without a jump, and a release there is no flick.
        if (TouchZoom.zoomPhase)
        {
            HoldFrom(pointer);
            return;
        }
        var y = MoveCamera(lastTouchY - mainCamera.ScreenToWorld(pointer).Y);
        if (Math.Abs(y - lastCamY) < DragRefreshUnits)
            return;
        lastCamY = y;
        if (mainCamera.PickAll(Screen.Size / 2).Exists(collider => collider.Node.Name.Contains(ArtworkPrefix)))
            UpdateVisibleMaps();
    }

    public void OnClick()
    {
        var pointer = Input.PointerPosition;
        if (QBEvents.CheckMouseInput(pointer) && !IsDimmed && KittenAt(pointer) is { } tapped)
            tapped.ShowTargetPopup();
        if (!QBEvents.CheckMouseInput(pointer) || PillowAt(pointer) is not { } pillow || IsExcludedByTheDimmer(pillow))
            return;
        if (Scenes.hasSplash || MapUI.IsLessonOnItsWay)
            return;
        pillow.OnClick();
        if (MapUI.instance?.TutorialCat is { } cat && cat.IsAlive())
            cat.Find<TutorialCatAnimationSlide>()?.SlideCatOnMapDown();
        Dimmer.Remove();
    }

    /// <summary>Takes the point of the map under the finger as the one that stays under it, and starts a flick there.</summary>
    void HoldFrom(Vector2 pointer)
    {
        lastTouchY = mainCamera.ScreenToWorld(pointer).Y;
        (pressDownY, pressDownTime) = (pointer.Y, Now);
    }

    /// <summary>Moves the camera up or down within the map's bounds, which follow the zoom; returns its new y.</summary>
    public float MoveCamera(float delta)
    {
        var camera = mainCamera.Node;
        if (TouchZoom.zoomPhase)
            return camera.Y;
        UpdateBounds();
        camera.Y = (camera.Y + delta).ToLimited(minY, maxY);
        return camera.Y;
    }

    /// <summary>Where buttons are shown, centred on the camera and larger than any view of the map.</summary>
    public Rect GetCamRect()
    {
        var height = 2 * CamRectHalfHeight * (Screen.IsPortrait ? 2 : 1);
        return Rect.Around(mainCamera.Node.WorldXY, new(height * Screen.Width / Screen.Height, height));
    }

    public void UpdateVisibleMaps() => UpdateVisiblePillows(toMapOrder, GetCamRect());

    public void UpdateVisiblePillows(int order, Rect camRect)
    {
        if (mapOrder?.Object is not { IsActive: true } || pillowOnMap.Count == 0)
            return;
        foreach (var pillow in pillowOnMap)
            UpdateVisiblePillow(pillow.Node, camRect);
    }

    public void UpdateVisiblePillow(Node go, Rect camRect) => go.SetActive(CheckVisible(go, camRect));

    public static bool CheckVisible(Node go, Rect camRect)
    {
        var y = (int)go.WorldPosition.Y;
        return y > camRect.Bottom && y < camRect.Top;
    }

    /// <summary>The level to open on the next map or the one before: the player's own when it lies there.</summary>
    public int GetNeededLevelOnMap(bool next)
    {
        if (MapLibrary.instance.GetByOrder(toMapOrder + (next ? 1 : -1)) is not { } map)
            return 0;
        var currentId = User.CurrentUnlockedLevel?.id ?? 0;
        ZoneLibItem? first = null;
        ZoneLibItem? last = null;
        foreach (var id in map.zones)
        {
            if (ZoneLibrary.instance.GetItem(id) is not { } zone)
                continue;
            if (zone.HasLevel(currentId))
                return currentId;
            (first, last) = (first ?? zone, zone);
        }
        return next ? first?.FirstLevel ?? 0 : last?.LastLevel ?? 0;
    }

    public void AnimatePillow(bool isPressed)
    {
        if (!QBEvents.CheckMouseInput(Input.PointerPosition))
            return;
        var pillow = PillowAt(Input.PointerPosition);
        if (pillow is null || pillow != lastOverPillow)
        {
            if (lastOverPillow.IsAlive())
                OnPillowOut(lastOverPillow);
        }
        if (pillow is null)
            return;
        if (isPressed)
        {
            lastOverPillow = pillow;
            OnPillowOver(pillow);
        }
        else
            OnPillowOut(pillow);
    }

    public static void OnPillowOver(Pillow pillow) => ScaleTo(pillow, PressedScale);

    public static void OnPillowOut(Pillow pillow) => ScaleTo(pillow, 1);

    static void ScaleTo(Pillow pillow, float scale) =>
        pillow.Node.GetOrAdd<TweenScale>().Begin(new(scale), PressSeconds, PressCurve);

    protected override void OnFrame()
    {
        Coast();
        RefreshWhileCoasting();
        ShowChangeMapButtons();
        CheckNotificationPrompt();
        KeepOneZandrel();
        SeatHero();
    }

    void Coast()
    {
        var t = (Now - pressUpTime) / inertialDuration;
        var velocity = t < 1 ? scrollVelocity * (1 - t) : 0;
        MoveCamera(velocity * Time.Delta * InertiaShare);
        if (t >= inertialDuration)
            scrollVelocity = 0;
    }

    void RefreshWhileCoasting()
    {
        var y = mainCamera.Node.Y;
        if (lastCamY == 0)
            lastCamY = y;
        if (Math.Abs(y - lastCamY) > CoastRefreshUnits)
        {
            UpdateVisibleMaps();
            lastCamY = y;
        }
    }

    void ShowChangeMapButtons()
    {
        if (orientationChanged)
        {
            orientationChanged = false;
            MapUI.TryShowChangeMapBtn(true, false, 0);
            MapUI.TryShowChangeMapBtn(false, false, 0);
        }

        var y = mainCamera.Node.Y;
        var (previousShown, nextShown) = (
            MapUI.previousMapBtn is { IsActive: true },
            MapUI.nextMapBtn is { IsActive: true }
        );
        // The camera can leap from one end to the other without a frame in between, as the map opens at a level at its
        // top: the far end's button goes then, since both buttons open the one level last shown.
        if (y < minY + ChangeMapReach)
        {
            if (nextShown)
                MapUI.TryShowChangeMapBtn(true, false, 0);
            if (!previousShown && canShowPreviousMap)
                MapUI.TryShowChangeMapBtn(false, true, GetNeededLevelOnMap(false));
        }
        else if (y >= maxY - ChangeMapReach)
        {
            if (previousShown)
                MapUI.TryShowChangeMapBtn(false, false, 0);
            if (canShowNextMap && !nextShown)
                MapUI.TryShowChangeMapBtn(true, true, GetNeededLevelOnMap(true));
        }
        else
        {
            if (previousShown)
                MapUI.TryShowChangeMapBtn(false, false, 0);
            if (nextShown)
                MapUI.TryShowChangeMapBtn(true, false, 0);
        }
    }

    /// <summary>
    /// The level button that a ray from the camera through a screen pixel meets first, also where the kitten sits on it.
    /// </summary>
    static Pillow? PillowAt(Vector2 pixel)
    {
        foreach (var collider in mainCamera.PickAll(pixel))
        {
            if (collider.Node.Find<Pillow>() is { } pillow)
                return pillow;
        }
        return null;
    }

    static KittenAnimator? KittenAt(Vector2 pixel) => mainCamera.Pick(pixel)?.Node.Find<KittenAnimator>();

    /// <summary>While the map is dimmed, only the button of the player's current level answers.</summary>
    static bool IsExcludedByTheDimmer(Pillow? pillow) =>
        pillow is not null && IsDimmed && pillow.level.dotID != User.CurrentUnlockedLevel?.id;
}
