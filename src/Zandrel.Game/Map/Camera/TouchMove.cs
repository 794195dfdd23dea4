namespace Zandrel.Game;

/// <summary>
/// Pans the zoomed-in map sideways under one finger, keeps the camera over the map's width whatever moved it, and
/// brings a zoomed map back to its default on a double tap.
/// </summary>
public sealed class TouchMove : Component
{
    public const string CameraName = "spr2dCamera";

    /// <summary>Two taps this close together, in seconds, make a double tap.</summary>
    public const float doubleTapSpeedReg = 0.25f;

    /// <summary>The zoom's return snaps to the default once it is this close.</summary>
    const float ZoomSnap = 0.085f;

    public static bool movePhase;

    /// <summary>Cleared while a window lies over the map, and by the map dimmer.</summary>
    public static bool touchAvailable;
    public static Node? CamGO;
    public static Camera? camera;
    public static float timeBetweenDoubleTap;
    public static float timePrevTap;
    public static float timeCurrentTap;
    public static bool firstTapDone;

    /// <summary>Where the camera stood when the map first showed: over the middle of the map.</summary>
    public static Vector3 startPos;

    /// <summary>The zoom at which the map fills the screen's width.</summary>
    public static float defaultCamSize;

    /// <summary>False while a double tap takes the zoom back to its default.</summary>
    public static bool ortographSizeReset = true;

    public float moveSpeed = 1;
    public float smoothCamSize = 20;
    public bool lerpZoom = true;

    /// <summary>Shows the zoom's figures in the screen's corner while the map is shown, for tuning the zoom.</summary>
    public bool debugMode = true;

    /// <summary>The camera's place while it is held over the map.</summary>
    public Vector3 limCamPos;

    CameraFigures? figures;

    protected override void OnEnable()
    {
        touchAvailable = true;
        figures?.Show(true);
    }

    protected override void OnDisable() => figures?.Show(false);

    protected override void OnFirstFrame()
    {
        CamGO = Stage.FindNode(CameraName);
        camera = CamGO?.Find<Camera>();
        defaultCamSize = camera?.Zoom ?? 1;
        startPos = CamGO?.WorldPosition ?? Vector3.Zero;
    }

    protected override void OnFrame()
    {
        if (CamGO is null || camera is null)
            return;
        if (touchAvailable)
            FollowOneFinger();
        KeepOverTheMap();
        ReturnZoom();
        if (debugMode)
            (figures ??= new()).Update(defaultCamSize, camera.Zoom, timeBetweenDoubleTap);
    }

    void FollowOneFinger()
    {
        if (Input.Touches is not [var touch])
            return;
        if (touch.Phase == TouchPhase.Moved && !TouchZoom.zoomPhase)
        {
            movePhase = true;
            CamGO!.X -= moveSpeed * touch.Delta.X * Time.Delta * camera!.Zoom;
        }
        else if (touch.Phase == TouchPhase.Ended)
            movePhase = false;
        if (touch.Phase == TouchPhase.Ended)
            ResetCam();
    }

    /// <summary>At the default zoom this holds the camera at the map's middle; zoomed in, it may move but not off it.</summary>
    void KeepOverTheMap()
    {
        var halfWidth = camera!.ViewSize.X / 2;
        limCamPos = CamGO!.Position;
        limCamPos.X = Math.Clamp(
            limCamPos.X,
            halfWidth,
            Math.Max(halfWidth, startPos.X + Math.Abs(startPos.X - halfWidth))
        );
        CamGO.Position = limCamPos;
    }

    void ReturnZoom()
    {
        if (ortographSizeReset || camera!.Zoom == defaultCamSize)
            return;
        if (lerpZoom)
            camera.Zoom += (defaultCamSize - camera.Zoom) * Time.Delta * smoothCamSize;
        if (!lerpZoom || camera.Zoom < defaultCamSize + ZoomSnap)
        {
            camera.Zoom = TouchZoom.tempZoomFactor = defaultCamSize;
            ortographSizeReset = true;
        }
    }

    /// <summary>Counts a tap's end towards a double tap, which brings a zoomed map back to its default.</summary>
    public static void ResetCam()
    {
        if (firstTapDone)
            timeCurrentTap = (float)Time.Now;
        else
            timePrevTap = (float)Time.Now;
        if (timeCurrentTap != 0 && timePrevTap != 0)
        {
            timeBetweenDoubleTap = Math.Abs(timeCurrentTap - timePrevTap);
            if (timeBetweenDoubleTap < doubleTapSpeedReg && camera?.Zoom != defaultCamSize)
                ZoomOut();
        }
        firstTapDone = !firstTapDone;
    }

    public static void ResetCamPos() => CamGO?.X = startPos.X;

    /// <summary>Starts the return to the default zoom and to the map's middle.</summary>
    public static void ZoomOut()
    {
        Log.Info("Return to default scale");
        ResetCamPos();
        TouchZoom.tempZoomFactor = camera?.Zoom ?? defaultCamSize;
        ortographSizeReset = false;
    }
}
