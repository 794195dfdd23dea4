namespace Zandrel.Game;

public static partial class HUDWidget
{
    /// <summary>
    /// The cheat menu: a small draggable window with one button for each cheat that applies to the scene on show. A
    /// press makes that cheat from its template once the player has first touched the screen; when a cheat ends, every
    /// open cheat is switched off and destroyed in the frames that follow.
    /// </summary>
    public sealed class Fiches : Component
    {
        public const string TemplatePath = "Debug/" + TemplateName;
        public const string TemplateName = "DebugCheats";
        public const int WindowId = 1723;

        /// <summary>Where an entry is offered; the suffix ends its name and is never shown.</summary>
        public const string MapSuffix = "_map";

        /// <inheritdoc cref="MapSuffix"/>
        public const string LevelSuffix = "_level";

        /// <inheritdoc cref="MapSuffix"/>
        public const string AllSuffix = "_all";

        const float MenuX = 135;
        const float MenuY = 150;
        const float MenuWidth = 120;

        /// <summary>Room around each row of buttons, in the menu's own pixels.</summary>
        const float RowMargin = 10;

        /// <summary>Between two buttons, in screen pixels: the rest of a row's margin goes to the button.</summary>
        const float ButtonGapPixels = 5;

        public HUDMenu? hudMenu;
        public int windowID;
        public List<HUDComponents> fichWidgets = [];
        public GuiRect fichWindow;
        public GuiSkin fichSkin = MenuSkin();

        /// <summary>True from the press of a cheat's button until a cheat ends.</summary>
        public static bool showFich;

        public bool firstTouchDone;

        GuiSkin? shownSkin;
        float shownScale;
        int columns = 1;
        int rows;
        float columnWidth;
        Vector2 windowSize;

        /// <summary>The toggle style's height and the margin, in the menu's own pixels as the skin is drawn.</summary>
        float RowHeight => (shownSkin ?? fichSkin).Toggle.FixedHeight + RowMargin;

        float ButtonGap => ButtonGapPixels / Math.Max(shownScale, 0.01f);

        protected override void OnCreate()
        {
            hudMenu = HUDMenu.Instance;
            fichWindow = new(MenuX, MenuY, MenuWidth, RowHeight * fichWidgets.Count);
            DebugGate.Admit(this);
        }

        protected override void OnFrame()
        {
            if (!firstTouchDone)
                firstTouchDone = Input.Touches is [{ Phase: TouchPhase.Began }];
            foreach (var entry in fichWidgets)
            {
                if (entry.isActive && firstTouchDone)
                    Open(entry.prefab);
                else
                    CheatOf(entry.prefab)?.Destroy();
            }
        }

        protected override void OnGui()
        {
            var scale = HUDMenu.GuiScale * (hudMenu?.toolbarScale ?? 1);
            Gui.ScaleBy(new Vector2(scale));
            if (!showFich)
                CloseAll();
            // The menu keeps its place on the debug menu's target size; its buttons keep their size on the screen.
            if (shownSkin is null || shownScale != scale)
                (shownSkin, shownScale) = (DebugPanel.Scaled(fichSkin, 1 / scale), scale);
            Gui.Skin = shownSkin;
            var shown = Shown(Scene).ToList();
            var padding = shownSkin.Window.Padding.Left;
            var rowsThatFit = (int)((Screen.Height / scale - MenuY) / RowHeight);
            columns = Math.Max(1, (shown.Count + Math.Max(1, rowsThatFit) - 1) / Math.Max(1, rowsThatFit));
            rows = (shown.Count + columns - 1) / columns;
            columnWidth = shown
                .Select(each => Gui.ButtonSize(DebugTexts.Shown(each.Label), shownSkin.Button).X)
                .DefaultIfEmpty(0)
                .Max();
            var asked = fichWindow with
            {
                Width = columns * columnWidth + (columns - 1) * ButtonGap + 2 * padding,
                // A row of the toggle style's height and its margin for each button down a column.
                Height = RowHeight * rows,
            };
            windowSize = asked.Size;
            // With nothing to offer in a scene, the menu draws no frame either.
            var frame =
                shown.Count > 0 ? shownSkin.Window : shownSkin.Window with { Image = null, Background = Color.Clear };
            var placed = Gui.Window(WindowId, asked, _ => DrawButtons(shown), style: frame);
            fichWindow = placed with { Height = shown.Count == 0 ? 0 : placed.Height };
        }

        /// <summary>The scene on show, as the entries' suffixes name it.</summary>
        static string Scene =>
            GlobalSceneManager.instance is not { } scenes ? AllSuffix
            : scenes.IsMapScene() ? MapSuffix
            : scenes.IsLevelScene() ? LevelSuffix
            : AllSuffix;

        /// <summary>The entries offered in a scene, each with its label.</summary>
        public IEnumerable<(HUDComponents Entry, string Label)> Shown(string scene)
        {
            foreach (var entry in fichWidgets)
            {
                var suffix =
                    scene != AllSuffix && entry.button_name.Contains(scene, StringComparison.Ordinal) ? scene
                    : entry.button_name.Contains(AllSuffix, StringComparison.Ordinal) ? AllSuffix
                    : null;
                if (suffix is not null)
                    yield return (entry, entry.button_name.Replace(suffix, "", StringComparison.Ordinal));
            }
        }

        void DrawButtons(List<(HUDComponents Entry, string Label)> shown)
        {
            var padding = Gui.Skin.Window.Padding.Left;
            for (var i = 0; i < shown.Count; i++)
            {
                var (row, column) = (i % rows, i / rows);
                var cell = new GuiRect(
                    padding + column * (columnWidth + ButtonGap),
                    ButtonGap / 2 + row * RowHeight,
                    columnWidth,
                    RowHeight - ButtonGap
                );
                var label = shown[i].Label;
                if (Gui.Button(DebugTexts.Shown(label), at: cell, name: label))
                    (shown[i].Entry.isActive, showFich) = (true, true);
            }
            Gui.DragWindow();
        }

        /// <summary>A cheat has ended: the next frame destroys every cheat still open.</summary>
        void CloseAll()
        {
            foreach (var entry in fichWidgets)
                entry.isActive = false;
        }

        void Open(Template prefab)
        {
            if (CheatOf(prefab) is not null)
                return;
            prefab.Instantiate(Node).Name = prefab.Name;
        }

        /// <summary>The cheat's node, found by its template's name, switched off or not.</summary>
        Node? CheatOf(Template prefab) => Node.FindChild(prefab.Name) ?? Stage.FindNode(prefab.Name);

        /// <summary>The cheats' own look, its rows a fingertip high.</summary>
        static GuiSkin MenuSkin()
        {
            var skin = CheatSkin();
            // A thin frame, as the monitors have: the menu opens just under the map's zoom figures, which a thicker
            // one would reach over.
            skin.Window = DebugPanel.Small(skin.Window) with
            {
                Padding = GuiEdges.All(8),
            };
            // A row is the toggle style's height and the margin; the button takes all but a narrow gap of it.
            skin.Toggle = skin.Toggle with
            {
                FixedHeight = DebugPanel.RowHeight - RowMargin,
            };
            return skin;
        }
    }
}
