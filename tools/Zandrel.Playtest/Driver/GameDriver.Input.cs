namespace Zandrel.Playtest;

// Positions are screen pixels from the bottom left. Each gesture runs the frames that it takes.
public sealed partial class GameDriver
{
    const int DefaultDragFrames = 8;

    /// <summary>Where a node is on the screen: the middle of its collider, or else its origin.</summary>
    public Vector2 PixelOf(Node node) =>
        Camera.Showing(node).WorldToScreen(node.Find<Collider>()?.WorldBounds.Center ?? node.WorldXY);

    /// <summary>Whether a click on the node would reach it.</summary>
    public bool CanClick(Node node) => ObstacleTo(node) is null;

    /// <inheritdoc cref="CanClick(Node)"/>
    public bool CanClick(Component component) => CanClick(component.Node);

    /// <summary>Clicks a node as a player would, and fails if something else would take the click.</summary>
    public void Click(Node node)
    {
        if (ObstacleTo(node) is { } obstacle)
            throw Failure($"Cannot click \"{node}\": {obstacle}");
        Click(PixelOf(node));
    }

    /// <inheritdoc cref="Click(Node)"/>
    public void Click(Component component) => Click(component.Node);

    public void Click(Vector2 pixel)
    {
        Press(pixel);
        Release(pixel);
    }

    public void Press(Vector2 pixel, int finger = 0) => Report(new InputEvent.Press(pixel, finger));

    public void MoveTo(Vector2 pixel, int finger = 0) => Report(new InputEvent.Move(pixel, finger));

    public void Release(Vector2 pixel, int finger = 0) => Report(new InputEvent.Release(pixel, finger));

    public void Drag(Vector2 from, Vector2 to, int frames = DefaultDragFrames)
    {
        Press(from);
        for (var frame = 1; frame <= frames; frame++)
            MoveTo(Vector2.Lerp(from, to, (float)frame / frames));
        Release(to);
    }

    /// <summary>Turns the wheel over a pixel; positive notches are away from the player.</summary>
    public void Wheel(Vector2 pixel, float notches)
    {
        Input.Report(new InputEvent.Move(pixel));
        Report(new InputEvent.Wheel(notches));
    }

    /// <summary>Presses a key and lets it go.</summary>
    public void Tap(Key key)
    {
        Report(new InputEvent.KeyDown(key));
        Report(new InputEvent.KeyUp(key));
    }

    public void Type(string text) => Report(new InputEvent.Text(text));

    /// <summary>Reports one event and runs the frame that reads it.</summary>
    public void Report(InputEvent inputEvent)
    {
        Input.Report(inputEvent);
        Step();
    }

    string? ObstacleTo(Node node)
    {
        if (!node.IsActiveInTree)
            return node.IsDestroyed ? "it is destroyed" : "it is not active";

        var pixel = PixelOf(node);
        if (!Screen.SafeArea.Contains(pixel))
            return $"it lies off the screen, at {pixel}";

        if (Gui.Covers(pixel))
            return "the debug GUI lies over it";
        var taker = PointerRouter.WidgetAt(pixel);
        if (taker is null && Camera.Showing(node) == Camera.Ui)
            return "it has no enabled collider there, or is faded out, clipped or masked";
        return taker is null || taker.IsWithin(node) ? null : $"\"{taker}\" would take the click";
    }
}
