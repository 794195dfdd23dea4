namespace Zandrel.Tests;

/// <summary>What of the map's HUD a window over the map must leave in sight: its buttons, the life timer and its texts.</summary>
static class MapHudRoom
{
    /// <summary>A window's frame picture reaches past its wood by a soft shadow, which may fall on the map.</summary>
    public const float FrameShadow = 24;

    static IEnumerable<(string Name, Rect Place)> HudParts(Node window)
    {
        var hud = MapUI.instance!;
        foreach (var button in hud.Node.FindAllBelow<Button>())
            if (button.Node.IsActiveInTree && !button.Node.IsWithin(window))
                yield return (button.Node.Name, Bounds.Of(button.Node).Transformed(button.Node.WorldMatrix));
        foreach (var label in hud.Node.FindAllBelow<Label>())
            if (label.Node.IsActiveInTree && label.Text.Length > 0 && !label.Node.IsWithin(window))
                yield return ($"\"{label.Text}\"", label.PrintedBounds.Transformed(label.Node.WorldMatrix));
        if (hud.lifeTimerPanel.IsActiveInTree)
            yield return ("the life timer", Bounds.Of(hud.lifeTimerPanel).Transformed(hud.lifeTimerPanel.WorldMatrix));
    }

    /// <summary>Each part, drawn in from its bounds by the inset given with it, lies clear of the HUD and on screen.</summary>
    public static void AssertClear(Node window, params (Node Part, float Inset)[] parts)
    {
        var screen = new Rect(-Screen.Width / 2f, -Screen.Height / 2f, Screen.Width / 2f, Screen.Height / 2f);
        var hud = HudParts(window).ToList();
        Assert.Contains(hud, static part => part.Name == MapUI.instance!.homeBtn.Node.Name);
        foreach (var (part, inset) in parts)
        {
            var own = Bounds.Of(part).Transformed(part.WorldMatrix).Grown(-inset);
            Assert.True(screen.Intersection(own) == own, $"{part.Name} at {own} off the screen");
            foreach (var (name, place) in hud)
                Assert.False(place.Overlaps(own), $"{part.Name} at {own} over {name} at {place}");
        }
    }
}
