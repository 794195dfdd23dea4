/*
 * Feeds hand-made SDL events to InputReporter inside a bare game and checks what Input shows after
 * the game has stepped. One test covers the numbering and placing of touches, the other the
 * repeats of a held key.
 */
using SDL;
using Zandrel.Desktop;
using static SDL.SDL_EventType;

namespace Zandrel.Tests;

public class InputReporterTests
{
    static readonly Vector2 Window = new(640, 360);

    /// <summary>
    /// SDL's finger ids are arbitrary: 70 comes down first and becomes touch 0, 30 becomes touch 1.
    /// Finger 50 is the third and leaves no trace, not even when it lifts.
    /// </summary>
    [Fact]
    public void TwoFingersKeepTheirNumbersAndAThirdIsIgnored() =>
        LaunchBare(static game =>
        {
            var reporter = new InputReporter();
            void Finger(SDL_EventType deed, ulong id, float x) =>
                reporter.Report(
                    new()
                    {
                        tfinger = new()
                        {
                            type = deed,
                            fingerID = (SDL_FingerID)id,
                            x = x,
                            y = 0.25f,
                        },
                    },
                    Window
                );

            Finger(SDL_EVENT_FINGER_DOWN, 70, 0.25f);
            Finger(SDL_EVENT_FINGER_DOWN, 30, 0.5f);
            Finger(SDL_EVENT_FINGER_DOWN, 50, 0.1f);
            // This step lets the touches begin in a frame of their own, so the next one shows only
            // what happened since.
            game.Step();
            Finger(SDL_EVENT_FINGER_CANCELED, 70, 0.25f);
            Finger(SDL_EVENT_FINGER_MOTION, 30, 0.75f);
            Finger(SDL_EVENT_FINGER_UP, 50, 0.1f);
            game.Step();

            // SDL gives places as fractions from the top left, and Touches counts from the bottom.
            // The numbers fit a screen of 1280 by 720: x 0.25 is 320, y 0.25 from the top is 540,
            // and a move from 0.5 to 0.75 is 320 to the right. A cancelled finger counts as ended.
            Assert.Equal(
                [
                    new(0, TouchPhase.Ended, new(320, 540), default),
                    new(1, TouchPhase.Moved, new(960, 540), new(320, 0)),
                ],
                Input.Touches
            );
        });

    [Fact]
    public void AHeldBackspaceRepeatsButAHeldEscapeDoesNot() =>
        LaunchBare(static game =>
        {
            List<Key> pressed = [];
            Input.KeyPressed += pressed.Add;
            foreach (var key in new[] { SDL_Keycode.SDLK_ESCAPE, SDL_Keycode.SDLK_BACKSPACE })
            {
                var stroke = new SDL_KeyboardEvent
                {
                    type = SDL_EVENT_KEY_DOWN,
                    key = key,
                    down = true,
                };
                new InputReporter().Report(new() { key = stroke }, Window);
                // A new reporter has not seen the first stroke, so the repeat flag of the event
                // alone must tell it that the key is held. Of four strokes three arrive.
                new InputReporter().Report(new() { key = stroke with { repeat = true } }, Window);
            }
            game.Step(3);

            Assert.Equal([Key.Escape, Key.Backspace, Key.Backspace], pressed);
        });
}
