namespace Zandrel.Platform;

/// <summary>An orthographic view centred on its node. At zoom 1 a unit is a screen pixel.</summary>
public sealed class Camera : Component
{
    const float MinZoom = 0.01f;

    /// <summary>Shows everything that is not under a <see cref="UiRoot"/>.</summary>
    public static Camera World { get; private set; } = null!;

    /// <summary>Shows everything under a <see cref="UiRoot"/>, over the world.</summary>
    public static Camera Ui { get; private set; } = null!;

    /// <summary>A larger factor shows less.</summary>
    public float Zoom
    {
        get;
        set => field = Math.Max(value, MinZoom);
    } = 1;

    /// <summary>The node layers that get pointer events through this camera; null for all of them.</summary>
    public IReadOnlyCollection<string>? EventMask { get; set; }

    /// <summary>The size of what is visible, in units.</summary>
    public Vector2 ViewSize => Screen.Size / Zoom;

    public Rect VisibleRect => Rect.Around(Node.WorldXY, ViewSize);

    internal Matrix3x2 ToScreenMatrix =>
        Matrix3x2.CreateTranslation(-Node.WorldXY)
        * Matrix3x2.CreateScale(Zoom)
        * Matrix3x2.CreateTranslation(Screen.Size / 2);

    /// <summary>The camera that shows a node.</summary>
    public static Camera Showing(Node node) => node.FindAbove<UiRoot>() is null ? World : Ui;

    public Vector2 WorldToScreen(Vector2 point) => Vector2.Transform(point, ToScreenMatrix);

    public Vector2 ScreenToWorld(Vector2 pixel) => (pixel - Screen.Size / 2) / Zoom + Node.WorldXY;

    /// <summary>The front-most of this camera's colliders under a screen pixel, whatever the event mask.</summary>
    public Collider? Pick(Vector2 pixel) => PickAll(pixel).FirstOrDefault();

    /// <summary>All of this camera's colliders under a screen pixel, front-most first.</summary>
    public List<Collider> PickAll(Vector2 pixel) => Collider.AllUnder(pixel, this);

    internal static void CreateBoth()
    {
        World = new Node("WorldCamera").Add<Camera>();
        Ui = new Node("UiCamera").Add<Camera>();
    }
}
