namespace Zandrel.Game;

static class CurtainTemplate
{
    /// <summary>Two units square, because the window manager scales it a thousand times.</summary>
    [Template(WindowsManager.CurtainPath)]
    static Node Build()
    {
        var curtain = new Node("Curtain");
        curtain.Add(new Panel { Depth = PanelDepth.Curtain });
        curtain.Add(new ColorFill { Color = Palette.Curtain, Size = new(2) });
        curtain.Add<Collider>();
        return curtain;
    }
}
