using System.Globalization;

namespace Zandrel.Desktop;

/// <summary>Connects SDL to the display.</summary>
static class Video
{
    const string XInput2Hint = "SDL_VIDEO_X11_XINPUT2";
    const string InputDevices = "/sys/class/input";
    const int DirectInputBit = 2;

    /// <exception cref="LaunchException">There is none.</exception>
    public static void Start()
    {
        SDL_SetAppMetadata(GameWindow.Title, App.Version, "zandrel");
        SDL_SetHint(SDL_HINT_NO_SIGNAL_HANDLERS, "1");
        SDL_SetHint(SDL_HINT_TOUCH_MOUSE_EVENTS, "0");
        SDL_SetHint(SDL_HINT_MOUSE_FOCUS_CLICKTHROUGH, "1");
        if (OperatingSystem.IsLinux())
            SetLinuxHints();
        if (!SDL_Init(SDL_InitFlags.SDL_INIT_VIDEO))
            throw CannotOpen("there is no display");
    }

    public static LaunchException CannotOpen(string? reason) => new($"Cannot open a window: {reason}");

    /// <summary>Environment variables of the same names still override these.</summary>
    static void SetLinuxHints()
    {
        // Left to itself SDL would draw into memory when there is no display, and Wayland complains aloud when it is
        // tried in vain.
        var hasWayland = Environment.GetEnvironmentVariable("WAYLAND_DISPLAY") is not null;
        SDL_SetHint(SDL_HINT_VIDEO_DRIVER, hasWayland ? "wayland,x11" : "x11");

        // Only fingers need XInput2, and with it a very quick click arrives twice under a window manager that looks
        // at each click before passing it on.
        SDL_SetHint(XInput2Hint, HasTouchScreen() ? "1" : "0");

        // Drawn with the processor, the window's pixels go straight to the display, not through a texture of SDL's
        // own renderer, which would load OpenGL after all.
        SDL_SetHint(SDL_HINT_FRAMEBUFFER_ACCELERATION, "0");
    }

    static bool HasTouchScreen() =>
        Directory.Exists(InputDevices) && Directory.EnumerateDirectories(InputDevices, "input*").Any(IsTouchScreen);

    static bool IsTouchScreen(string device) =>
        Path.Combine(device, "properties") is var properties
        && File.Exists(properties)
        && int.TryParse(File.ReadAllText(properties), NumberStyles.HexNumber, null, out var bits)
        && (bits & DirectInputBit) != 0;
}
