namespace Zandrel.Desktop;

/// <summary>Connects SDL to the display.</summary>
static class Video
{
    const string XInput2Hint = "SDL_VIDEO_X11_XINPUT2";

    /// <exception cref="LaunchException">There is none.</exception>
    public static void Start()
    {
        SDL_SetAppMetadata(GameWindow.Title, App.Version, "zandrel");
        SDL_SetHint(SDL_HINT_NO_SIGNAL_HANDLERS, "1");
        SDL_SetHint(SDL_HINT_TOUCH_MOUSE_EVENTS, "0");
        SDL_SetHint(SDL_HINT_MOUSE_FOCUS_CLICKTHROUGH, "1");
        if (OperatingSystem.IsLinux())
            ChooseLinuxDrivers();

        Connect();
        if (SDL_GetCurrentVideoDriver() == "x11" && !HasTouchScreen())
            ReconnectWithoutXInput2();
    }

    public static LaunchException CannotOpen(string? reason) => new($"Cannot open a window: {reason}");

    static void Connect()
    {
        if (!SDL_InitSubSystem(SDL_InitFlags.SDL_INIT_VIDEO))
            throw CannotOpen("there is no display");
    }

    /// <summary>
    /// Left to itself SDL would draw into memory when there is no display, and Wayland complains aloud when it is tried
    /// in vain. SDL_VIDEO_DRIVER in the environment still overrides this.
    /// </summary>
    static void ChooseLinuxDrivers()
    {
        var hasWayland = Environment.GetEnvironmentVariable("WAYLAND_DISPLAY") is not null;
        SDL_SetHint(SDL_HINT_VIDEO_DRIVER, hasWayland ? "wayland,x11" : "x11");
    }

    static bool HasTouchScreen()
    {
        using var devices = SDL_GetTouchDevices();
        return devices is not null
            && Enumerable
                .Range(0, devices.Count)
                .Any(i => SDL_GetTouchDeviceType(devices[i]) == SDL_TouchDeviceType.SDL_TOUCH_DEVICE_DIRECT);
    }

    /// <summary>
    /// Only fingers need XInput2, and with it a very quick click arrives twice under a window manager that looks at
    /// each click before passing it on.
    /// </summary>
    static void ReconnectWithoutXInput2()
    {
        SDL_QuitSubSystem(SDL_InitFlags.SDL_INIT_VIDEO);
        SDL_SetHint(XInput2Hint, "0");
        Connect();
    }
}
