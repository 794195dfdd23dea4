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

        public HUDMenu? hudMenu;
        public int windowID;
        public List<HUDComponents> fichWidgets = [];
        public GuiRect fichWindow;
        public GuiSkin fichSkin = MenuSkin();

        /// <summary>True from the press of a cheat's button until a cheat ends.</summary>
        public static bool showFich;

        public bool firstTouchDone;

        float RowHeight => fichSkin.Toggle.FixedHeight + RowMargin;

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
            var scale = hudMenu?.toolbarScale ?? 1;
            Gui.ScaleBy(new Vector2(HUDMenu.ratioX, HUDMenu.ratioY) * scale);
            if (!showFich)
                CloseAll();
            Gui.Skin = fichSkin;
            var shown = Shown(Scene).ToList();
            var placed = Gui.Window(WindowId, fichWindow, _ => DrawButtons(shown), style: fichSkin.Window);
            fichWindow = placed with { Height = RowHeight * shown.Count };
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
            foreach (var (entry, label) in shown)
            {
                if (Gui.Button(label))
                    (entry.isActive, showFich) = (true, true);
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

        /// <summary>Small, as the menu grows with the cheats and is scaled up with the debug menu.</summary>
        static GuiSkin MenuSkin()
        {
            var skin = CheatSkin();
            skin.Button = skin.Button with { FontSize = 11, Padding = new(5, 2, 5, 2) };
            skin.Window = skin.Window with { Padding = GuiEdges.All(4) };
            skin.Spacing = 2;
            // The window is sized by the toggle style's rows: make them the buttons' own.
            skin.Toggle = skin.Toggle with
            {
                FixedHeight = skin.Button.LineHeight + skin.Spacing - RowMargin,
            };
            return skin;
        }
    }
}
