namespace Zandrel.Game;

public enum WindowMotion
{
    /// <summary>Drops in; the origin is the top left corner.</summary>
    Slide,

    /// <summary>Drops in; the origin is the middle.</summary>
    SlideCentred,

    /// <summary>Fades in; the origin is the middle.</summary>
    Fade,
}

/// <summary>A window with a layout for each orientation, and what its builder returned for each.</summary>
public sealed record TwoWayWindow<T>(Node Root, Node UiLandscape, Node UiPortrait, T Landscape, T Portrait);

/// <summary>A scene's UI: the HUD and, later, the windows go under <paramref name="Panel"/>.</summary>
public sealed record SceneUi(UiRoot Root, Node Panel, OrientationController OrientationController);

public static partial class Kit
{
    public const string MainUiTag = "MainUI";
    public const string UiLayer = "UI";
    public const string WindowsLayer = "Windows";

    /// <summary>The name of every scene's UI root, by which windows that outlive a scene find the one shown now.</summary>
    public const string UiRootName = "UI Root";

    /// <summary>A window with one layout; up to 672 x 624 fits both orientations. Give no key when code sets the title.</summary>
    public static KitWindow Window(
        string? titleKey,
        float width,
        float height,
        WindowMotion motion = WindowMotion.Slide
    )
    {
        var window = new KitWindow(WindowRoot(motion), titleKey, width, height, motion != WindowMotion.Slide);
        window.Root.Position = WindowAnimation.RestingPlace(window.Root);
        return window;
    }

    /// <summary>
    /// A window that <paramref name="build"/> fills twice, once for each orientation: up to 1200 x 624 and 672 x 1160.
    /// Its controller switches between the two.
    /// </summary>
    public static TwoWayWindow<T> Window<T>(
        string? titleKey,
        (float Width, float Height) landscape,
        (float Width, float Height) portrait,
        Func<KitWindow, T> build,
        WindowMotion motion = WindowMotion.Slide
    )
    {
        var root = WindowRoot(motion);
        var wide = Layout("Landscape", landscape, isPortrait: false);
        var tall = Layout("Portrait", portrait, isPortrait: true);
        root.Position = WindowAnimation.RestingPlace(root);
        return new(root, wide.Root, tall.Root, build(wide), build(tall));

        KitWindow Layout(string name, (float Width, float Height) size, bool isPortrait)
        {
            var node = root.AddChild(name);
            node.SetActive(isPortrait == Screen.IsPortrait);
            return new(node, titleKey, size.Width, size.Height, motion != WindowMotion.Slide)
            {
                IsPortrait = isPortrait,
            };
        }
    }

    /// <summary>The window's close button: a cross of this size on the frame's top right corner, this far inside it.</summary>
    public const float CloseButtonSize = 80;
    public const float CloseButtonInset = 12;

    /// <summary>How far the red disc of the cross reaches from its middle, its rim included.</summary>
    public const float CloseButtonReach = 31;

    /// <summary>The least room between anything of a window and the screen's edge.</summary>
    public const float ScreenEdgeRoom = 8;

    /// <summary>
    /// Across, the cross keeps to the frame's corner, unless a window as wide as an upright screen allows would put
    /// it within <see cref="ScreenEdgeRoom"/> of the screen's edge: then it steps in along the frame's top.
    /// </summary>
    public static float CloseButtonX(float width) =>
        Math.Min(width / 2 - CloseButtonInset, Screen.ShortSide / 2f - ScreenEdgeRoom - CloseButtonReach);

    /// <summary>
    /// The close button of a two-way window, on the top right corner of whichever layout is on show; a lying layout
    /// that stands <paramref name="landscapeDrop"/> below the middle of the screen takes it down with it.
    /// </summary>
    public static Button AddCornerCloseButton(
        this Node root,
        (float Width, float Height) landscape,
        (float Width, float Height) portrait,
        float landscapeDrop = 0
    ) =>
        root.AddSpriteButton("close", CloseButtonSize)
            .Named("CloseButton")
            .At(landscape: CornerOf(landscape, landscapeDrop), portrait: CornerOf(portrait, 0));

    static (float X, float Y) CornerOf((float Width, float Height) size, float drop) =>
        (CloseButtonX(size.Width), size.Height / 2 - CloseButtonInset - drop);

    /// <summary>The bare root of a window, for one that has no frame. Choose a motion whose origin is the middle.</summary>
    public static Node WindowRoot(WindowMotion motion, int depth = PanelDepth.Window)
    {
        var root = new Node("Window") { Layer = WindowsLayer };
        root.Add(new Panel { Depth = depth });
        root.Add<WindowAnimation>(motion == WindowMotion.Fade ? new WindowAnimationFade() : new WindowAnimationSlide());
        if (motion != WindowMotion.Slide)
            root.Add<CentredOrigin>();
        return root;
    }

    /// <summary>The UI that every scene needs, and that the window manager looks for.</summary>
    public static SceneUi AddSceneUi(this Node scene)
    {
        var root = scene.AddChild(UiRootName);
        (root.Tag, root.Layer) = (MainUiTag, UiLayer);
        var panel = root.AddChild("Panel");
        panel.Add(new Panel { Depth = PanelDepth.Hud });
        return new(root.Add<UiRoot>(), panel, root.Add<OrientationController>());
    }

    /// <summary>A node that stays at a corner or edge of the screen, such as <see cref="Pivot.TopLeft"/>.</summary>
    public static Node AddAnchor(this Node panel, Vector2 screenPoint) =>
        panel.AddChild("Anchor").Add(Anchors.At(screenPoint)).Node;

    /// <summary>A picture that covers the screen in either orientation, losing what sticks out.</summary>
    public static UiTexture AddBackdrop(this Node panel, string? path)
    {
        var backdrop = panel.AddPicture(path, Screen.Width, Screen.Height).Named("Backdrop");
        backdrop.Fit = PictureFit.Cover;
        backdrop.Node.Add(Anchors.Filling());
        return backdrop;
    }

    /// <summary>A colour over the whole screen, which takes every click.</summary>
    public static ColorFill AddShade(this Node parent, Color color)
    {
        var shade = parent.AddChild("Shade").Add(new ColorFill { Color = color, Size = new(2 * Screen.LongSide) });
        shade.Node.Add<Collider>();
        return shade;
    }
}
