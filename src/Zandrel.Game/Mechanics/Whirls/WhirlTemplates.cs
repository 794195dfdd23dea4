namespace Zandrel.Game;

/// <summary>The whirl that sits on a cell, and the vane's gust that sweeps them all away.</summary>
static class WhirlTemplates
{
    public const string WhirlPath = "SpecialTiles/whirl";
    public const string FlugerPath = "SpecialTiles/fluger";

    /// <summary>In front of the gem that the whirl holds.</summary>
    const float WhirlDepth = -10;

    /// <summary>In front of everything on the board.</summary>
    const float GustDepth = -30;

    /// <summary>World units a second: the gust crosses half a large board in about a second.</summary>
    const float GustSpeed = 300;

    [Template(WhirlPath)]
    static Node BuildWhirl()
    {
        var node = new Node("Whirl").AtDepth(WhirlDepth);
        var sprite = node.AddChild("Sprite").AddBoardSprite("whirl");
        sprite.Order = 2;
        node.Add(new WhirlController { sprite = sprite });
        node.SetActive(false);
        return node;
    }

    [Template(FlugerPath)]
    static Node BuildFluger()
    {
        var node = new Node("Fluger").AtDepth(GustDepth);
        node.AddChild("Gust").AddBoardSprite("fluger_gust").Order = 3;
        var vane = node.AddChild("Vane", 0, 40)
            .Add(new WorldSprite { Sprite = Resources.GetSprite("ui", "item_27_100x100") });
        vane.Order = 3;
        node.Add(new FlugerController { movSpeed = GustSpeed });
        node.SetActive(false);
        return node;
    }
}
