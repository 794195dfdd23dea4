namespace Zandrel.Game;

/// <summary>
/// The kitten of the chase: it runs from the current level along the next ones to its target while the camera follows,
/// then sits there; the map's input waits until the camera is back.
/// </summary>
public sealed class KittenAnimator : Component
{
    public const string Idle = "Idle";
    public const string RunBack = "Run_back";
    public const string RunForward = "Run_forward";
    public const string RunSide = "Run_side";

    const float RunSeconds = 3;
    const float CameraPauseSeconds = 1;
    const float CameraReturnSeconds = 1;

    /// <summary>A step between waypoints steeper than this, in units, is run up or down the map rather than along it.</summary>
    const float SteepUnits = 70;

    /// <summary>Set by the template: the bubble with the chase's countdown.</summary>
    public required Template hintTemplate;

    public readonly List<Vector3> _path = [];
    public readonly List<Vector3> _cameraPath = [];
    public Vector3 _cameraStartPosition;
    public MapClipAnimator? _anim;

    /// <summary>The kitten's picture, which a run to the left turns round.</summary>
    public Node? _sr;

    /// <summary>The bubble goes on the map's own screen, under the HUD's windows.</summary>
    const string HudPanelPath = Kit.UiRootName + "/Panel";

    static Node CameraNode => Camera.World.Node;

    static CatchMeManager Chase => CatchMeManager.Instance;

    static HiderWithHighlightedAreaManager Dimmer => HiderWithHighlightedAreaManager.Instance;

    /// <summary>The kitten's path, in the order it was laid, and the camera's, which keeps within the map's top.</summary>
    public void CreatePath(IReadOnlyDictionary<int, Vector3> path)
    {
        _path.Clear();
        _path.AddRange(path.Values);
        var camera = CameraNode.Position;
        var top = MapScene.instance?.maxY ?? float.MaxValue;
        _cameraPath.Clear();
        _cameraPath.AddRange(_path.Select(point => new Vector3(camera.X, Math.Min(point.Y, top), point.Z)));
    }

    protected override void OnFirstFrame()
    {
        _anim = Node.FindBelow<MapClipAnimator>();
        _sr = _anim?.ClipNode;
        _cameraStartPosition = CameraNode.Position;
    }

    public void Run()
    {
        if (!Chase.NeedToRun)
        {
            if (UserData.instance.catchMe.LevelsLeft > 1)
                ShowTargetPopup();
            return;
        }

        Dimmer.IsLock = true;
        Dimmer.SetInputRestrictions();
        Chase.IsRunning = true;
        var run = Node.GetOrAdd<TweenPath>();
        run.WaypointReached += CheckTweenDirection;
        run.Begin(_path, RunSeconds, smooth: true);
        CameraNode.GetOrAdd<TweenPath>().Begin(_cameraPath, RunSeconds, smooth: false);
    }

    /// <summary>Turns the kitten toward the next waypoint, or sits it down at the last.</summary>
    public void CheckTweenDirection(int waypointId)
    {
        if (waypointId >= _path.Count - 1)
        {
            _anim?.Play(Idle);
            Mirror(false);
            ShowTargetPopup();
            StartTask(AnimateCameraToStartPosition());
            return;
        }

        var step = _path[waypointId + 1] - _path[waypointId];
        if (step.Y > SteepUnits)
            Play(RunBack, mirrored: false);
        else if (step.Y < -SteepUnits)
            Play(RunForward, mirrored: false);
        else if (step.X != 0)
            Play(RunSide, mirrored: step.X < 0);
    }

    /// <summary>The bubble that stands over the kitten while it is shown.</summary>
    public CatchMeHintWindow? hint;

    /// <summary>Shows the bubble over the kitten, on the map's screen, where it can be tapped away.</summary>
    public void ShowTargetPopup()
    {
        if (hint.IsAlive() || MapScene.instance?.Node.FindChild(HudPanelPath) is not { } panel)
            return;
        hint = hintTemplate.Instantiate(panel).Get<CatchMeHintWindow>();
        hint.Init(this);
    }

    /// <summary>A tap on the bubble puts it away; a tap on the kitten brings it back.</summary>
    public void onHintClick(Node go) => go.Destroy();

    public IEnumerator<Wait> AnimateCameraToStartPosition()
    {
        yield return Wait.Seconds(CameraPauseSeconds);
        var back = CameraNode.GetOrAdd<TweenPosition>();
        back.Begin(CameraNode.Position with { Y = _cameraStartPosition.Y }, CameraReturnSeconds);
        back.OnFinished(
            () =>
            {
                Dimmer.IsLock = false;
                Dimmer.RemoveInputRestrictions();
                Chase.IsRunning = false;
            },
            once: true
        );
        if (UserData.instance.catchMe.nextZoneContinue)
            Node.SetActive(false);
    }

    // A kitten that has run off the map, or gone with it, takes its bubble along.
    protected override void OnDisable()
    {
        if (hint.IsAlive())
            hint.Node.Destroy();
    }

    void Play(string state, bool mirrored)
    {
        _anim?.Play(state);
        Mirror(mirrored);
    }

    void Mirror(bool mirrored)
    {
        _sr?.Scale = new(mirrored ? -1 : 1, 1);
    }
}
