/*
 * Takes the window's events from SDL and turns them into state that the host reads, or into input
 * for the game. ReadEvents empties the queue through Handle, which keeps closing, minimising,
 * resizing, F10 and F11 for the window and passes the rest to the InputReporter. WaitForEvent only
 * sleeps, for a host with nothing to draw.
 */
using System.Drawing;
using static SDL.SDL_EventType;

namespace Zandrel.Desktop;

public sealed unsafe partial class GameWindow
{
    readonly InputReporter input = new();

    /// <summary>The sizes before and after the last turn, so that turning back undoes any shrinking to fit.</summary>
    (Size From, Size To) lastTurn;

    public bool IsMinimised { get; private set; }

    public bool IsCloseRequested { get; private set; }

    /// <summary>Deals with everything that has happened to the window, and reports the player's input to the game.</summary>
    public void ReadEvents()
    {
        SDL_Event next;
        while (SDL_PollEvent(&next))
            Handle(next);
    }

    /// <summary>
    /// Given null, SDL leaves the event in the queue, so the next ReadEvents still handles it.
    /// </summary>
    public void WaitForEvent(TimeSpan limit) => SDL_WaitEventTimeout(null, (int)limit.TotalMilliseconds);

    void Handle(in SDL_Event happening)
    {
        switch (happening.Type)
        {
            case SDL_EVENT_QUIT or SDL_EVENT_WINDOW_CLOSE_REQUESTED:
                IsCloseRequested = true;
                break;
            case SDL_EVENT_WINDOW_MINIMIZED:
                IsMinimised = true;
                break;
            case SDL_EVENT_WINDOW_RESTORED or SDL_EVENT_WINDOW_MAXIMIZED:
                IsMinimised = false;
                break;
            case SDL_EVENT_WINDOW_RESIZED:
                Screen.SetWindowSize(happening.window.data1, happening.window.data2);
                break;
            case SDL_EVENT_KEY_DOWN when happening.key.key == SDL_Keycode.SDLK_F10 && !happening.key.repeat:
                Turn();
                break;
            case SDL_EVENT_KEY_DOWN when happening.key.key == SDL_Keycode.SDLK_F11 && !happening.key.repeat:
                // The choice is stored as well as applied, because KeepFullScreen reads it to
                // restore a full screen that was lost.
                isFullScreenChosen = !IsFullScreen;
                SDL_SetWindowFullscreen(handle, isFullScreenChosen);
                break;
            default:
                input.Report(happening, new(Size.Width, Size.Height));
                break;
        }
    }

    void Turn()
    {
        isFullScreenChosen = false;
        SDL_SetWindowFullscreen(handle, false);
        SDL_RestoreWindow(handle);
        // Window changes may take effect later; without this wait the size read next could still
        // be the full-screen one.
        SDL_SyncWindow(handle);

        var (size, display) = (Size, SDL_GetDisplayForWindow(handle));
        // With 1920x1040 usable, 1280x720 turns into 538x957, shrunk to fit; the next turn finds
        // that size in lastTurn.To and returns to 1280x720, not 957x538.
        var turned = size == lastTurn.To ? lastTurn.From : FittedTo(display, new(size.Height, size.Width));
        lastTurn = (size, turned);

        var centred = SDL_WINDOWPOS_CENTERED_DISPLAY(display);
        SDL_SetWindowSize(handle, turned.Width, turned.Height);
        SDL_SetWindowPosition(handle, centred, centred);
    }
}
