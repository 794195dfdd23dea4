using SDL;
using SkiaSharp;
using Zandrel.Desktop;

namespace Zandrel.Tests;

/// <summary>
/// A window drawn in one colour and turned by F10 between its frames, on SDL's stand-in display, which keeps every
/// frame that the window shows as a picture file in the working folder.
/// </summary>
static unsafe class TurnedFrames
{
    public const string Name = "turned-frames";
    public static readonly SKColor Fill = new(0x20, 0x90, 0x80);
    const int Turns = 4;

    /// <summary>One before each turn, and one after the last.</summary>
    public const int Frames = Turns + 1;

    public static int Run(string folder)
    {
        Directory.SetCurrentDirectory(folder);
        using var window = new GameWindow(new(320, 180));
        for (var turn = 0; turn < Turns; turn++)
        {
            window.Draw(static (canvas, _, _) => canvas.Clear(Fill));
            var press = new SDL_Event();
            press.key.type = SDL_EventType.SDL_EVENT_KEY_DOWN;
            press.key.key = SDL_Keycode.SDLK_F10;
            press.key.down = true;
            SDL3.SDL_PushEvent(&press);
            window.ReadEvents();
        }
        window.Draw(static (canvas, _, _) => canvas.Clear(Fill));
        return 0;
    }
}
