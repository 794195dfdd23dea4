namespace Zandrel.Game;

public static partial class HUDWidget
{
    public sealed partial class EventRecorder
    {
        const float ListTop = 50;
        const float ListRightMargin = 40;
        const float ListExtraHeight = 20;
        const float ListRowPixels = 40;
        const float ListRowTop = 20;
        const float ListButtonWidth = 200;
        const float ListButtonHeight = 30;
        static readonly GuiRect ListContent = new(0, 0, 100, 400);

        /// <summary>The stop button's white square, as a part of the button's side.</summary>
        const float StopMarkPart = 0.36f;

        /// <summary>
        /// The record button's white dot, as a part of the button's side, and how far above the button's middle it
        /// sits: in the middle of its face, which stands on a rim.
        /// </summary>
        const float RecordMarkPart = 0.3f;

        const float RecordMarkLift = 4;

        static readonly GuiStyle StopMark = new() { Background = Color.White, CornerRadius = 6 };

        protected override void OnGui()
        {
            if (isCursorShown)
                DrawCursor();
            if (isRec)
                DrawStopButton();
            else if (!isPlaying)
                DrawIdle();
        }

        void DrawStopButton()
        {
            var at = new GuiRect(
                screenWidth - StopButtonPixels,
                (screenHeight - StopButtonPixels) / 2,
                StopButtonPixels,
                StopButtonPixels
            );
            if (Gui.Button("", recSkin.Box, at))
                SaveRecord();
            // The square of a player's stop key, white on the red, so that the button tells what it does.
            var mark = StopButtonPixels * StopMarkPart;
            Gui.Box("", StopMark, new(at.Center.X - mark / 2, at.Center.Y - mark / 2, mark, mark));
        }

        void DrawIdle()
        {
            var record = new GuiRect(
                (screenWidth - RecordButtonPixels) / 2,
                (screenHeight - RecordButtonPixels) / 2,
                RecordButtonPixels,
                RecordButtonPixels
            );
            if (Gui.Button(recLabel, recSkin.Button, record))
                Rec();
            // A player's record key: a white dot on the red, while the button has no word to show.
            if (recLabel == "")
            {
                var dot = RecordButtonPixels * RecordMarkPart;
                Gui.Box(
                    "",
                    StopMark with
                    {
                        CornerRadius = dot / 2,
                    },
                    new(record.Center.X - dot / 2, record.Center.Y - dot / 2 - RecordMarkLift, dot, dot)
                );
            }
            DrawRecordList();
        }

        void DrawRecordList()
        {
            var (width, height) = (Gui.ScreenWidth, Gui.ScreenHeight);
            var area = new GuiRect(0, ListTop, width - ListRightMargin, height / 4 + ListExtraHeight);
            Gui.Skin = guiSkin;
            scrollPosition = Gui.BeginScrollView(area, scrollPosition, ListContent);
            // A copy, as playing a record may change the list while it is walked.
            var paths = recordsPaths.ToArray();
            for (var i = 0; i < paths.Length; i++)
            {
                var row = new GuiRect(
                    width / 2 - ListButtonWidth / 2,
                    ListRowPixels * i + ListRowTop,
                    ListButtonWidth,
                    ListButtonHeight
                );
                if (Gui.Button("Record " + i, guiSkin.Button, row))
                    PlayRecord(paths[i]);
            }
            Gui.EndScrollView();
        }

        void DrawCursor()
        {
            var pixel = ScreenPointOf(cursorPosition);
            var at = new GuiRect(
                pixel.X - CursorPixels / 2,
                Gui.ScreenHeight - pixel.Y - CursorPixels / 2,
                CursorPixels,
                CursorPixels
            );
            Gui.Box("", cursorLook, at);
        }
    }
}
