namespace Zandrel.Tests;

/// <summary>Starts the real host on SDL's stand-ins for a display and a sound device, so that it runs anywhere.</summary>
static class Unseen
{
    public static readonly (string, string?)[] Drivers = [("SDL_VIDEO_DRIVER", "dummy"), ("SDL_AUDIO_DRIVER", "dummy")];

    public static ChildProcess Game(params string[] options) => ChildProcess.Own("Zandrel.Desktop", options, Drivers);
}
