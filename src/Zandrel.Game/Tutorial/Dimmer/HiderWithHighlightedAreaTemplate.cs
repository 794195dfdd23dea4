namespace Zandrel.Game;

static class HiderWithHighlightedAreaTemplate
{
    /// <summary>Over the HUD, under the tutor cat, the curtain and the windows.</summary>
    const int Depth = PanelDepth.Curtain - 2;

    /// <summary>
    /// On the UI layer, so that while the tutorial's lock holds the square takes no touch and the map under the hole
    /// still hears the press; once windows give the UI layer back, it keeps the HUD under it from being pressed.
    /// </summary>
    [Template(HiderWithHighlightedAreaManager.TemplatePath)]
    static Node Build()
    {
        var root = new Node("HiderWithHighlightedArea") { Layer = Kit.UiLayer };
        root.Add(new Panel { Depth = Depth });
        var shade = root.AddChild("Shade");
        var texture = shade.Add(
            new HoledShade { Color = TutorialArt.Curtain, HoleSprite = TutorialArt.Get("dim-hole") }
        );
        shade.Add(new HiderWithHighlightedAreaController { _uiTexture = texture });
        return root;
    }
}
