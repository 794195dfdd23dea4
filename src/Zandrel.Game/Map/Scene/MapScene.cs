namespace Zandrel.Game;

/// <summary>
/// The map of one map order: its artwork, the level buttons on it, friends beside them and the hero's marker, seen
/// through the world camera, which scrolls up and down it. The scene is the fall-through of the pointer.
/// </summary>
public sealed partial class MapScene : BaseScene, IPointerReceiver
{
    /// <summary>Every map is this wide, in world units; the camera's zoom makes it fill the screen's width.</summary>
    public const float MapWidth = 860;

    /// <summary>The level to show on entry; 0 for the current one.</summary>
    public static int toLevelId;

    /// <summary>Where the camera goes on entry; null for a plain entry, which shows the level.</summary>
    public static MapLastPosition? lastPosition;

    /// <summary>The live map scene.</summary>
    public static MapScene? instance;

    /// <summary>The zone of the level that the map was opened at.</summary>
    public static ZoneLibItem? currentZone;

    /// <summary>Set by the template: the hero's marker, with its throw.</summary>
    public required Node currentLevelLabel;
    public required Template buttonTemplate;
    public required Template friendTemplate;
    public required Template kittenTemplate;

    /// <summary>Hangs over the top of the map; the camera may rise until the cloud's top meets the screen's.</summary>
    public required WorldSprite topCloud;

    public int bottomCamPos;

    /// <summary>The template's value is a floor: a taller map raises it.</summary>
    public int topCamPos;

    public Node mapContent = null!;
    public Node pillowsTransform = null!;
    public Node friendsTransform = null!;
    public bool isInited;
    public bool bStartMap = true;
    public float maxY;
    public float minY;
    public Action? onLoadMap;
    public int toMapOrder;
    public Vector3 initPos = new(-1000, -1000, 100);
    public float mapHeight;
    public MapOrderData? mapOrder;

    /// <summary>Always 0 once the artwork is placed: the map's y = 0 is the artwork's bottom edge.</summary>
    public float mapPosition;

    /// <summary>Empty for built-in artwork.</summary>
    public string bundleURL = "";
    public bool canShowPreviousMap;
    public bool canShowNextMap;
    public bool orientationChanged;

    static GlobalSceneManager Scenes => GlobalSceneManager.instance;

    static UserData User => UserData.instance;

    static Camera mainCamera => Camera.World;

    protected override void OnCreate()
    {
        instance = this;
        SpriteLibrary.ClearAll();
        PointerRouter.FallThrough = Node;
    }

    protected override void OnFirstFrame()
    {
        Scenes.onScreenOrientationChange += UpdateOrientation;
        UpdateOrientation(Scenes.screenOrientation);
        FriendsManager.LoadFriends();
        LoadScene();
        User.CheckLocalTimestamp();
        User.catchMe.CheckIfCooldownFinished();
        SendToTheFirstLesson();
        EndChaseWithoutTimeLeft();
        TutorialController.instance.CheckNeedTutorial(0);
        Scenes.TouchControlsSetActive(true);
    }

    protected override void OnDestroy()
    {
        if (mainCamera.IsAlive())
            User.lastCamPosition = new(mainCamera.Node.Position, Scenes.screenOrientation);
        Scenes.onScreenOrientationChange -= UpdateOrientation;
        Scenes.TouchControlsSetActive(false);
        EndTheKittensRun();
        if (PointerRouter.FallThrough == Node)
            PointerRouter.FallThrough = null;
        if (bundleURL.Length > 0)
            DLCManager.UnloadAssetBundle(bundleURL, 0, unloadAllObjects: true);
    }

    /// <summary>A player who has not had the first lesson goes straight into the first level.</summary>
    static void SendToTheFirstLesson()
    {
        if (TutorialController.instance.OnlyCheckNeedTutorial(1) && (User.CurrentUnlockedLevel?.id ?? 0) <= 1)
            Scenes.ShowLevel(LevelLibrary.instance.items[0], null);
    }

    static void EndChaseWithoutTimeLeft()
    {
        var chase = User.catchMe;
        if (chase.IsStarted && !chase.IsTimeLeft())
        {
            chase.ChaseEndTime = QBExtension.GetTimestamp();
            chase.IsCooldown = true;
        }
    }
}
