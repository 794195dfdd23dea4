using System.Globalization;

namespace Zandrel.Game;

public static partial class HUDWidget
{
    /// <summary>
    /// A change to the game's state that a tester makes from the cheat menu. It lives on a node of its own, made by the
    /// menu from its template, and ends by switching itself off, which tells the menu to destroy it. For whoever may
    /// not use the debug tools it switches its node off and does nothing.
    /// </summary>
    public abstract class Cheat : Component
    {
        public HUDMenu? hudMenu;

        protected override void OnCreate()
        {
            if (!DebugGate.Admit(this))
                return;
            hudMenu = HUDMenu.Instance;
            Begin();
        }

        protected abstract void Begin();

        /// <summary>Switches the cheat off and lets the menu close every open cheat.</summary>
        protected void End()
        {
            Enabled = false;
            Fiches.showFich = false;
        }
    }

    /// <summary>A cheat that acts once, as soon as it is made, and ends.</summary>
    public abstract class OneShotCheat : Cheat
    {
        protected sealed override void Begin()
        {
            Act();
            End();
        }

        protected abstract void Act();
    }

    /// <summary>
    /// A cheat with a window of fields and buttons, laid out on the debug menu's target size, scaled to the screen and
    /// dragged by its whole area. It ends when closed or when one of its actions ends it.
    /// </summary>
    public abstract class WindowCheat : Cheat
    {
        public int windowID;
        public GuiRect window;
        public GuiSkin skin = CheatSkin();

        protected abstract int WindowId { get; }

        protected abstract string ActiveLine { get; }

        /// <summary>Where the window opens, on the debug menu's target size (tx, ty).</summary>
        protected abstract GuiRect Place(float tx, float ty);

        /// <summary>A window of the given size in the middle of the target size (tx, ty).</summary>
        protected static GuiRect Centered(float tx, float ty, float width, float height) =>
            new(tx / 2 - width / 2, ty / 2 - height / 2, width, height);

        protected override void Begin()
        {
            Log.Info(ActiveLine);
            var target = hudMenu?.targetResolution ?? new Vector2(MenuWidth, MenuHeight);
            window = Place(target.X, target.Y);
        }

        /// <summary>The window's controls, in their order; <see cref="Gui.DragWindow()"/> follows them.</summary>
        protected abstract void DrawContent();

        /// <summary>The skin as drawn under the GUI's scale of the last pass, and that scale.</summary>
        GuiSkin? shownSkin;
        float shownScale;

        /// <summary>Where the window was drawn last, grown to hold its content.</summary>
        GuiRect drawn;

        bool isCentred;

        protected override void OnGui()
        {
            ScaleToScreen();
            // The window keeps its place on the target size; its text and rows keep their size on the screen.
            if (shownSkin is null || shownScale != HUDMenu.GuiScale)
                (shownSkin, shownScale) = (DebugPanel.Scaled(skin, 1 / HUDMenu.GuiScale), HUDMenu.GuiScale);
            Gui.Skin = shownSkin;
            // It keeps the size it was laid out with, which the window grows from to hold its content, and goes
            // where it is dragged, but never past an edge of the screen.
            drawn = Gui.Window(WindowId, window, Draw, style: shownSkin.Window, keepOnScreen: true);
            // Grown at its first showing, it moves back by half its growth, so that it stays in the middle.
            var growth = isCentred ? Vector2.Zero : (drawn.Size - window.Size) / 2;
            window = window with { X = drawn.X - growth.X, Y = drawn.Y - growth.Y };
            isCentred = true;
        }

        void Draw(int id)
        {
            DrawContent();
            Gui.DragWindow();
        }

        /// <inheritdoc cref="CenterTarget"/>
        protected static void ScaleToScreen() => CenterTarget(HUDMenu.Instance?.targetResolution);

        /// <summary>
        /// A button that is greyed out and answers nothing unless <paramref name="isEnabled"/>; green for the one
        /// thing that its window is for, blue otherwise.
        /// </summary>
        protected static bool Button(string text, bool isEnabled = true, bool isMain = false)
        {
            var wasEnabled = Gui.Enabled;
            Gui.Enabled = wasEnabled && isEnabled;
            var style = Gui.Skin.Button;
            style =
                !Gui.Enabled ? DebugPanel.Greyed(style)
                : isMain ? DebugPanel.Main(style)
                : style;
            var isClicked = Gui.Button(text, style) && isEnabled;
            Gui.Enabled = wasEnabled;
            return isClicked;
        }

        /// <summary>A label with a field beside it, in one row; gives the field's text.</summary>
        protected static string Field(string label, string text)
        {
            Gui.BeginRow();
            Gui.Label(label);
            text = Gui.TextField(text);
            Gui.EndRow();
            return text;
        }

        protected void CloseButton()
        {
            if (Gui.Button("Close", DebugPanel.Quiet(Gui.Skin.Button)))
                End();
        }

        /// <summary>A whole number typed in a field, or null for anything else, so that nonsense changes nothing.</summary>
        protected static int? Number(string text) =>
            int.TryParse(text.Trim(), NumberStyles.None, CultureInfo.InvariantCulture, out var number) ? number : null;
    }

    /// <summary>
    /// Maps the debug menu's target size onto the middle of the screen, scaled alike across and down so that text
    /// keeps its shape on a screen of either orientation.
    /// </summary>
    public static void CenterTarget(Vector2? target)
    {
        var (size, scale) = (target ?? new Vector2(MenuWidth, MenuHeight), HUDMenu.GuiScale);
        var margin = (Gui.ScreenSize - size * scale) / 2;
        Gui.Matrix = Matrix3x2.CreateScale(scale) * Matrix3x2.CreateTranslation(margin) * Gui.Matrix;
    }

    /// <summary>The cheats' look: the tool panel's, in screen pixels.</summary>
    public static GuiSkin CheatSkin() => DebugPanel.Cheat();
}
