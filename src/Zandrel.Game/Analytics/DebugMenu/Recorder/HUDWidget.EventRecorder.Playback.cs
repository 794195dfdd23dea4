namespace Zandrel.Game;

public static partial class HUDWidget
{
    public sealed partial class EventRecorder
    {
        /// <summary>The message names of the UI toolkit's pointer events.</summary>
        public static class GUI_EVENT
        {
            public const string onSubmit = "OnSubmit";
            public const string onClick = "OnClick";
            public const string onDoubleClick = "OnDoubleClick";
            public const string onHover = "OnHover";
            public const string onPress = "OnPress";
            public const string onSelect = "OnSelect";
            public const string onScroll = "OnScroll";
            public const string onDrag = "OnDrag";
            public const string onDrop = "OnDrop";
            public const string onKey = "OnKey";
        }

        /// <summary>Plays back the record in a file; a file that is gone or cannot be read changes nothing.</summary>
        public void PlayRecord(string file)
        {
            if (!File.Exists(file))
            {
                Log.Warning("Records not found");
                return;
            }
            if (EventRecord.Parse(File.ReadAllText(file)) is not { } record)
            {
                Log.Warning("Record cannot be read: " + Path.GetFileName(file));
                return;
            }
            (touchArray, camArray) = (record.Taps, record.CameraPositions);
            (screenWidth, screenHeight) = (record.ScreenWidth, record.ScreenHeight);
            currentEvent = 0;
            (isCursorShown, isPlaying) = (true, touchArray.Length > 0);
        }

        void PlayStep()
        {
            Camera.World.Node.Position = camArray[currentEvent];
            var target = Target(touchArray[currentEvent]);
            var part = Math.Min(lerpSpeed * Time.Delta, 1);
            cursorPosition += (target - cursorPosition) * part;
            if (!HasReached(target))
                return;

            SimulateEvents(touchArray[currentEvent]);
            if (++currentEvent < touchArray.Length)
                return;
            (isPlaying, currentEvent, isCursorShown) = (false, 0, false);
        }

        Vector3 Target(Vector3 tap) => new(tap.X + spriteOffset.X, tap.Y + spriteOffset.Y, cursorPosition.Z);

        // The difference itself, with its sign: a point mirrored across an axis is as far away as it looks.
        bool HasReached(Vector3 target) =>
            Math.Abs(cursorPosition.X - target.X) <= lerpThreshold
            && Math.Abs(cursorPosition.Y - target.Y) <= lerpThreshold;

        void SimulateEvents(Vector3 tap)
        {
            foreach (var name in availableEvents)
                SimulateEvent(tap, name);
            cursorLook = cursor_down;
            StartTask(SpriteUP());
        }

        /// <summary>
        /// Plays one message of a tap as pointer input at the tap's pixel, so that it reaches what a finger there
        /// would: the front-most widget, or else the map or the board, which read where the pointer is.
        /// </summary>
        void SimulateEvent(Vector3 tap, string eventName)
        {
            var pixel = ScreenPointOf(tap);
            switch (eventName)
            {
                case GUI_EVENT.onPress:
                    Input.Report(new InputEvent.Press(pixel, 0));
                    break;
                case GUI_EVENT.onClick:
                    // The router sends the release and then the click, as it does for a finger.
                    Input.Report(new InputEvent.Release(pixel, 0));
                    break;
                default:
                    Log.Warning("Detect unknown GUI_EVENT = " + eventName);
                    break;
            }
        }

        /// <summary>Where a recorded point lies on the screen, whatever the recording camera's zoom.</summary>
        public Vector2 ScreenPointOf(Vector3 point) => RecordCamera.WorldToScreen(new(point.X, point.Y));

        IEnumerator<Wait> SpriteUP()
        {
            yield return Wait.Seconds(PressShowSeconds);
            cursorLook = cursor_up;
        }
    }
}
