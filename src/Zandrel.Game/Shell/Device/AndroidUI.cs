namespace Zandrel.Game;

/// <summary>
/// Keeps the game filling the screen. On a phone that hides the system bars; on a desktop it keeps the full screen
/// that the player chose with F11, which minimising would otherwise lose.
/// </summary>
public static class AndroidUI
{
    public const int SYSTEM_UI_FLAG_LOW_PROFILE = 1;
    public const int SYSTEM_UI_FLAG_HIDE_NAVIGATION = 2;
    public const int SYSTEM_UI_FLAG_FULLSCREEN = 4;
    public const int SYSTEM_UI_FLAG_LAYOUT_STABLE = 256;
    public const int SYSTEM_UI_FLAG_LAYOUT_HIDE_NAVIGATION = 512;
    public const int SYSTEM_UI_FLAG_LAYOUT_FULLSCREEN = 1024;
    public const int SYSTEM_UI_FLAG_IMMERSIVE = 2048;
    public const int SYSTEM_UI_FLAG_IMMERSIVE_STICKY = 4096;

    /// <summary>The bars come back only as a passing swipe, never for good.</summary>
    public const int ImmersiveFlags =
        SYSTEM_UI_FLAG_LAYOUT_STABLE
        | SYSTEM_UI_FLAG_LAYOUT_HIDE_NAVIGATION
        | SYSTEM_UI_FLAG_LAYOUT_FULLSCREEN
        | SYSTEM_UI_FLAG_HIDE_NAVIGATION
        | SYSTEM_UI_FLAG_FULLSCREEN
        | SYSTEM_UI_FLAG_IMMERSIVE_STICKY;

    const int FirstImmersiveApiLevel = 19;

    static IHostWindow? viewInstance;

    public delegate void ProcessPtr();

    /// <summary>The flags that the last <see cref="Process"/> applied; 0 before the first.</summary>
    public static int SystemUiVisibility { get; private set; }

    /// <summary>Returns at once; the window is dealt with at the next delivery, as a phone's view would be.</summary>
    public static void EnableFullScreen()
    {
        if (DeviceInfo.SDKVersion < FirstImmersiveApiLevel)
            return;
        viewInstance = App.Window;
        ProcessPtr process = Process;
        Runtime.Deliver(process.Invoke);
    }

    /// <summary>A lifted finger may have brought the bars back, so full screen is asked for again.</summary>
    public static void HideNavigationBar()
    {
        if (Input.Touches is [{ Phase: TouchPhase.Ended }])
            EnableFullScreen();
    }

    public static void Process()
    {
        if (viewInstance is null)
        {
            Log.Info("Android view instance is null");
            return;
        }
        SystemUiVisibility = ImmersiveFlags;
        viewInstance.KeepFullScreen();
    }
}
