/*
 * Each SDL event enters through Report, which picks the branch by event type and passes zero, one
 * or two input events to Input.Report. Positions go through Screen.FromWindow first, so callers
 * must give the window's current size. The touches array is the only state kept between calls: a
 * finger takes a slot when it lands and holds it until it lifts or is cancelled, so events must
 * arrive in the order they happened.
 */
using static SDL.SDL_EventType;

namespace Zandrel.Desktop;

/// <summary>Turns SDL's mouse, finger and keyboard events into the game's input.</summary>
public sealed class InputReporter
{
    /// <summary>
    /// Either one is enough, on either side of the keyboard, since ShortcutOf only tests for a
    /// shared bit.
    /// </summary>
    const SDL_Keymod ShortcutKeys = SDL_Keymod.SDL_KMOD_CTRL | SDL_Keymod.SDL_KMOD_GUI;

    /// <summary>The finger that is each of the game's two touches. Further fingers are ignored.</summary>
    readonly SDL_FingerID?[] touches = new SDL_FingerID?[2];

    /// <summary>
    /// Event types without a case report nothing.
    /// </summary>
    public void Report(in SDL_Event happening, Vector2 windowSize)
    {
        switch (happening.Type)
        {
            // While a finger holds slot 0, mouse motion is dropped, so the two can't pull one
            // pointer about. Buttons and the wheel still get through.
            case SDL_EVENT_MOUSE_MOTION when touches[0] is null:
                Input.Report(
                    new InputEvent.Move(Screen.FromWindow(new(happening.motion.x, happening.motion.y), windowSize))
                );
                break;
            case SDL_EVENT_MOUSE_BUTTON_DOWN or SDL_EVENT_MOUSE_BUTTON_UP:
                ReportButton(happening.button, windowSize);
                break;
            case SDL_EVENT_MOUSE_WHEEL:
                Input.Report(new InputEvent.Wheel(happening.wheel.y));
                break;
            case SDL_EVENT_FINGER_DOWN or SDL_EVENT_FINGER_MOTION or SDL_EVENT_FINGER_UP or SDL_EVENT_FINGER_CANCELED:
                ReportFinger(happening.tfinger, windowSize);
                break;
            case SDL_EVENT_KEY_DOWN or SDL_EVENT_KEY_UP:
                ReportKey(happening.key);
                break;
            case SDL_EVENT_TEXT_INPUT:
                Input.Report(new InputEvent.Text(happening.text.GetText() ?? ""));
                break;
        }
    }

    static void ReportButton(in SDL_MouseButtonEvent button, Vector2 windowSize)
    {
        if (button.Button != SDLButton.SDL_BUTTON_LEFT)
            return;
        var pixel = Screen.FromWindow(new(button.x, button.y), windowSize);
        Input.Report(button.down ? new InputEvent.Press(pixel) : new InputEvent.Release(pixel));
    }

    static void ReportKey(in SDL_KeyboardEvent stroke)
    {
        // Repeats aren't filtered here, so holding Ctrl+C reports Copy down and up again each
        // time. The later release of C finds no key in KeyOf and reports nothing.
        if (stroke.down && ShortcutOf(stroke) is { } shortcut)
        {
            // Its two keys may come up in either order, so a shortcut is let go at once.
            Input.Report(new InputEvent.KeyDown(shortcut));
            Input.Report(new InputEvent.KeyUp(shortcut));
        }
        else if (KeyOf(stroke.key) is { } key && (!stroke.repeat || Repeats(key)))
            Input.Report(stroke.down ? new InputEvent.KeyDown(key) : new InputEvent.KeyUp(key));
    }

    /// <summary>
    /// Holding one of these reports KeyDown again and again; a held Enter or Escape reports just
    /// one.
    /// </summary>
    static bool Repeats(Key key) => key is Key.Backspace or Key.Delete or Key.Left or Key.Right or Key.Up or Key.Down;

    // Ctrl with Alt is how some keyboards type their extra characters.
    static Key? ShortcutOf(in SDL_KeyboardEvent stroke) =>
        (stroke.mod & ShortcutKeys) == 0 || (stroke.mod & SDL_Keymod.SDL_KMOD_ALT) != 0
            ? null
            : stroke.key switch
            {
                SDL_Keycode.SDLK_C => Key.Copy,
                SDL_Keycode.SDLK_V => Key.Paste,
                _ => null,
            };

    /// <summary>
    /// Letters and digits give null: typed characters arrive as text input instead.
    /// </summary>
    static Key? KeyOf(SDL_Keycode code) =>
        code switch
        {
            SDL_Keycode.SDLK_ESCAPE or SDL_Keycode.SDLK_AC_BACK => Key.Escape,
            SDL_Keycode.SDLK_RETURN or SDL_Keycode.SDLK_KP_ENTER => Key.Enter,
            SDL_Keycode.SDLK_BACKSPACE => Key.Backspace,
            SDL_Keycode.SDLK_DELETE => Key.Delete,
            SDL_Keycode.SDLK_LEFT => Key.Left,
            SDL_Keycode.SDLK_RIGHT => Key.Right,
            SDL_Keycode.SDLK_UP => Key.Up,
            SDL_Keycode.SDLK_DOWN => Key.Down,
            SDL_Keycode.SDLK_HOME => Key.Home,
            SDL_Keycode.SDLK_END => Key.End,
            SDL_Keycode.SDLK_LCTRL => Key.LeftControl,
            SDL_Keycode.SDLK_RCTRL => Key.RightControl,
            SDL_Keycode.SDLK_LALT => Key.LeftAlt,
            SDL_Keycode.SDLK_LSHIFT => Key.LeftShift,
            _ => null,
        };

    void ReportFinger(in SDL_TouchFingerEvent finger, Vector2 windowSize)
    {
        // A landing finger looks for the first empty slot, any other event for the slot holding
        // its ID. If A and B hold 0 and 1 and A lifts, the next finger gets 0 while B stays 1. A
        // third finger finds -1, and stays ignored until it lands again.
        var touch = Array.IndexOf(touches, finger.type == SDL_EVENT_FINGER_DOWN ? null : finger.fingerID);
        if (touch < 0)
            return;

        // SDL gives finger positions as fractions of the window: (0.5, 0.25) in 800 by 600 becomes
        // (400, 150).
        var pixel = Screen.FromWindow(new Vector2(finger.x, finger.y) * windowSize, windowSize);
        switch (finger.type)
        {
            case SDL_EVENT_FINGER_DOWN:
                touches[touch] = finger.fingerID;
                Input.Report(new InputEvent.Press(pixel, touch));
                break;
            case SDL_EVENT_FINGER_MOTION:
                Input.Report(new InputEvent.Move(pixel, touch));
                break;
            // Lifted and cancelled alike free the slot; otherwise it would stay taken, and slot 0
            // would keep blocking mouse motion.
            default:
                touches[touch] = null;
                Input.Report(new InputEvent.Release(pixel, touch));
                break;
        }
    }
}
