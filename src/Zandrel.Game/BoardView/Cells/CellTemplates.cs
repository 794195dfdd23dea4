/*
 * Builds the scene nodes for the parts of a cell that are drawn as plain sprites and not as pooled
 * clips. The static templates are passed on directly, as BoardLayers does with the view and the
 * tiles, while the methods marked with a path build what is asked for by that path, as CellView
 * does through AddObject. The depths are relative to the parent node.
 */
namespace Zandrel.Game;

/// <summary>The field's tiles, and the marks on a cell that are not clips.</summary>
static class CellTemplates
{
    public const string SpecialTilePath = "CellElements/special_tile/special_tile";
    public const string ChameleonPath = "SpecialTiles/chameleon_background";
    public const string TornadoPath = "SpecialTiles/tornado_background";
    public const string QuicksandSpritePath = "SpecialTiles/quicksand_sprite";
    public const string SnitchGeneratorPath = "SnitchGenerator";

    /// <summary>
    /// Smaller depths lie nearer the viewer and a shell is drawn at 0, so this puts a background
    /// just behind it.
    /// </summary>
    const float UnderShell = 0.5f;
    /// <summary>
    /// Enough to bring a part in front of the gems at depth 0: at full scale the chameleon's eye,
    /// in the back layer, lies at 4 - 1 + 0.5 - 8 = -4.5.
    /// </summary>
    const float OverGem = -8;

    public static readonly Template View = new("CellView", static () => new Node("CellView").Add<CellView>().Node);
    public static readonly Template Tile = new("Tile", static () => Picture("tile").Node);
    public static readonly Template TileShadow = new("TileShadow", static () => Picture("tile_shadow").Node);
    public static readonly Template FrameEdge = new("FrameEdge", static () => Picture("frame_edge").Node);
    public static readonly Template FrameLip = new("FrameLip", static () => Picture("frame_lip").Node);
    public static readonly Template FrameWood = new("FrameWood", static () => Picture("frame_wood").Node);
    public static readonly Template FrameWell = new("FrameWell", static () => Picture("frame_well").Node);

    [Template(SpecialTilePath)]
    static Node BuildSpecialTile() => Picture("tile_foot").Node;

    [Template(QuicksandSpritePath)]
    static Node BuildQuicksandSprite()
    {
        // The quicksand clip has this same depth, so the picture can replace it without passing in
        // front of or behind other elements.
        var node = new Node("Quicksand").AtDepth(CellView.QuicksandDepth);
        foreach (var name in new[] { "sand", "sand_swirl" })
            node.AddChild(name)
                .Add(new WorldSprite { Sprite = Resources.GetSprite("tiles", name), Pivot = Pivot.Center });
        return node;
    }

    [Template(ChameleonPath)]
    static Node BuildChameleon()
    {
        var skin = Picture("chameleon_skin");
        skin.Color = Color.Hex(0x8FE36B);
        skin.Node.Add(new ColorRunner { sprite = skin });
        var eye = skin.Node.AddChild("Eye", -24, 24).AtDepth(OverGem);
        eye.AddBoardSprite("chameleon_eye");
        eye.Add<ChameleonBlink>();
        return skin.Node.AtDepth(UnderShell);
    }

    [Template(TornadoPath)]
    static Node BuildTornado()
    {
        var node = new Node("Tornado").AtDepth(UnderShell);
        // The swirl is a sibling of the badge, so its own transform does not reach the number.
        // CellView.AddTornado finds the counter by searching for a Label, so a second one here
        // could be taken for it.
        Picture("tornado_swirl").Node.Add<TornadoSwirl>().Node.SetParent(node);
        var badge = node.AddChild("Badge", 22, -22).AtDepth(OverGem);
        badge.AddBoardSprite("tornado_badge").Order = 2;
        badge.AddChild("Counter").AddBoardLabel(fontSize: 20).Order = 2;
        return node;
    }

    [Template(SnitchGeneratorPath)]
    static Node BuildSnitchGenerator()
    {
        var node = new Node(SnitchGeneratorPath);
        node.Add(
            new SnitchGate
            {
                greySnitch = HiddenPart("greySnitch", "snitch_grey", y: -22),
                gateInput = HiddenPart("gateInput", "snitch_gate_input", y: 30),
                gateOutput = HiddenPart("gateOutput", "snitch_gate_output", y: -30),
            }
        );
        return node;

        // Parts begin switched off, and CellView.AddSnitchGenerator turns on those that the cell
        // needs.
        Node HiddenPart(string name, string spriteName, float y)
        {
            var part = node.AddChild(name, 0, y).AtDepth(OverGem);
            part.AddBoardSprite(spriteName);
            part.SetActive(false);
            return part;
        }
    }

    static WorldSprite Picture(string spriteName) => new Node(spriteName).AddBoardSprite(spriteName);
}
