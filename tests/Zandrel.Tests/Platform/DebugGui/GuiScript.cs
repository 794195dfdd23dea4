namespace Zandrel.Tests;

/// <summary>A component whose GUI step is whatever the test gives it.</summary>
sealed class GuiScript(Action draw) : Component
{
    /// <summary>A node of its own with the script on it.</summary>
    public static GuiScript Run(Action draw) => new Node("Gui").Add(new GuiScript(draw));

    /// <summary>The screen pixel, from the bottom left, of a point in GUI pixels, from the top left.</summary>
    public static Vector2 Pixel(float x, float y) => new(x, Screen.Height - y);

    protected override void OnGui() => draw();
}
