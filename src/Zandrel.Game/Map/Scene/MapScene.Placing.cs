namespace Zandrel.Game;

// Where the camera stands when the map has loaded, and after the screen turns.
public sealed partial class MapScene
{
    const int MapScenario = 100500;

    /// <summary>The game-notification prompt comes back after a day.</summary>
    const int NotificationPromptSeconds = 86_400;

    /// <summary>Makes the prompt due at once: a little more than its day ago.</summary>
    const int NotificationPromptDueNow = 86_500;
    const float NotificationPromptDelaySeconds = 1;

    /// <summary>
    /// The level the map treats as current: the player's, held back to the released levels, or a bonus level's first
    /// needed level that is still ahead of the player.
    /// </summary>
    public static int GetCurrentLevel()
    {
        if (User.CurrentUnlockedLevel is not { } current)
            return 0;
        var levelDesign = Controls.instance.level_design;
        if (current.isUsualType && current.dotID >= levelDesign)
            return LevelLibrary.instance.FindLevel(LevelLibItem.TYPE_USUAL, levelDesign - 1)?.id ?? current.id;
        if (current.isBonusType && current.needs._levels.items?.Find(id => id > current.id) is > 0 and var needed)
            return needed;
        return current.id;
    }

    public void EndInit()
    {
        Log.Info($"EndInit: toLevelId {toLevelId} unlock {User.CurrentUnlockedLevel?.id}");
        onLoadMap = null;
        // The level that stands in for a current one still in design is the current one too, hero's leaps and all.
        if (toLevelId != 0 && toLevelId != User.CurrentUnlockedLevel?.id && toLevelId != GetCurrentLevel())
            ScrollToLevel(toLevelId);
        else
            ScrollToCurrentLevel();
        isInited = true;
    }

    /// <summary>Shows the current level, on a map of the path, and starts the hero's leaps when levels have opened.</summary>
    public void ScrollToCurrentLevel()
    {
        ScrollToLevel(CurrentLevelOnThePath());
        var opened = User.CurrentUnlockedLevel?.dotID ?? 0;
        Log.Info($"last opened level id = {User.iLastLevelOpenedFromMap}; current unlocked level id = {opened}");
        if (User.iLastLevelOpenedFromMap < opened)
        {
            Log.Info($"levelid = {opened}, lastOpenedLevelId = {User.iLastLevelOpenedFromMap}");
            StartTask(StartLeapfrogAfterDelay());
        }
    }

    /// <summary>The current level, or the nearest usual level before it that lies on a map of the path.</summary>
    static int CurrentLevelOnThePath()
    {
        var level = LevelLibrary.instance.GetItem(GetCurrentLevel());
        while (level is not null && MapLibrary.instance.GetItem(level.globalMapID)?.order == 0)
        {
            var before = LevelLibrary.instance.FindLevel(LevelLibItem.TYPE_USUAL, level.dotID - 1);
            if (before is null)
                break;
            level = before;
        }
        return level?.id ?? GetCurrentLevel();
    }

    /// <summary>
    /// Puts the camera on the level's button, or where it stood before when that was kept, and lifts the splash. A
    /// level that is not on this map shows the map's last button: the player is never left with the splash up.
    /// </summary>
    public void ScrollToLevel(int levelId)
    {
        var level = LevelLibrary.instance.GetItem(levelId);
        Log.Info($"=--ScrollToLevel {level?.dotID} ( {level?.id}/{levelId} )");
        if (mapOrder is not null && pillowOnMap.Count > 0)
            PlaceCameraAt(levelId);
        Scenes.HideSplash();
    }

    void PlaceCameraAt(int levelId)
    {
        pillowOnMap.Sort(static (a, b) => a.level.dotID.CompareTo(b.level.dotID));
        var target = (pillowOnMap.Find(pillow => pillow.level.id == levelId) ?? pillowOnMap[^1]).Node.Position;
        UpdateBounds();
        var y = target.Y.ToLimited(minY, maxY);

        var camera = mainCamera.Node;
        if (lastPosition is { } last)
        {
            var aimedY = last.mapPosition.Y;
            if (last.mapOrientation != Scenes.screenOrientation)
                lastPosition = last = last with
                {
                    mapPosition = last.mapPosition with { Y = last.mapPosition.Y.ToLimited(minY, maxY) },
                };
            camera.Position = last.mapPosition;
            sight = (aimedY, camera.Y);
        }
        else
        {
            camera.Position = new(target.X, y, camera.Z);
            sight = (target.Y, camera.Y);
        }
        UpdateVisibleMaps();
    }

    /// <summary>
    /// Where the camera was put to look, and where the bounds let it stand. Near an end of the map the two differ; a
    /// turn of the screen changes the bounds, and the camera looks at that place again unless it has moved since.
    /// </summary>
    (float aimedY, float placedY)? sight;

    void AimAgainAfterTurn()
    {
        var camera = mainCamera.Node;
        if (sight is not { } placed || camera.Y != placed.placedY)
            return;
        camera.Y = placed.aimedY.ToLimited(minY, maxY);
        sight = placed with { placedY = camera.Y };
    }

    public override void UpdateOrientation(ScreenOrientation newOrientation)
    {
        Resize();
        AimAgainAfterTurn();
        UpdateVisibleMaps();
        ClampCamera();
        TouchMove.defaultCamSize = TouchZoom.minScale = TouchZoom.tempZoomFactor = mainCamera.Zoom;
        orientationChanged = true;
        // The first call comes before the map is laid out: its load shows the current level, and starts the leaps, once.
        if (
            isInited
            && (TutorialController.instance.NotEndedScenario == MapScenario || TutorialCatAnimationSlide.catOpened)
        )
            ScrollToCurrentLevel();
        if (TutorialCatAnimationSlide.catOpened)
            this.Invoke(CatTutorialDelaySeconds, static () => MapUI.instance?.TryShowCatTutorial());
    }

    void ClampCamera()
    {
        var camera = mainCamera.Node;
        camera.Y = camera.Y.ToLimited(minY, maxY);
    }

    static void BringTheNotificationPromptForward()
    {
        if (User.showNotificationWindow && User.life.count < 1 && User.lastShowNotification == 0)
            User.lastShowNotification = QBExtension.GetTimestamp() - NotificationPromptDueNow;
    }

    /// <summary>Asks the player once a day whether the game may send notifications.</summary>
    void CheckNotificationPrompt()
    {
        var now = QBExtension.GetTimestamp();
        if (
            User.showNotificationWindow
            && User.lastShowNotification != 0
            && now - User.lastShowNotification > NotificationPromptSeconds
        )
        {
            User.lastShowNotification = now;
            CallAfter(NotificationPromptDelaySeconds, WindowsManager.instance.ShowGameNotification);
        }
    }
}
