using System.Numerics;

namespace Zandrel.Sandbox;

/// <summary>Lays the stand-in ad out on a card that fits either orientation, under the sandbox's own banner.</summary>
static class SandboxAdLayout
{
    public const float ProgressWidth = CardWidth - 2 * Margin;

    const float CardWidth = 640;
    const float CardHeight = 560;
    const float Margin = 32;
    const float BannerHeight = 48;
    const float StageHeight = 300;
    const float ButtonHeight = 60;
    const float ButtonWidth = 176;
    const float Gap = 16;

    static readonly Color Shade = Color.Hex(0x0B0E13, 0.85f);
    static readonly Color Sky = Color.Hex(0xBFE6F2);
    static readonly Color Glass = Color.Hex(0x3FA7C9);
    static readonly Color Cap = Color.Hex(0xF27A9B);
    static readonly Color Foam = Color.Hex(0xFFFFFF);

    public static Node Build(SandboxAd ad)
    {
        var root = new Node("SandboxAd") { Layer = PointerRouter.SystemLayer };
        root.Add<UiRoot>();
        root.Add(new Panel { Depth = PanelDepth.System + 50 });
        Fill(root, Shade, 2 * Screen.LongSide, 2 * Screen.LongSide).Add<Collider>();

        var card = Fill(root, SheetLayout.Paper, CardWidth, CardHeight);
        var top = CardHeight / 2;
        AddBanner(card, top - BannerHeight / 2, ad.Format);
        var stage = AddStage(card, top - BannerHeight - Gap - StageHeight / 2);
        var scene = new SandboxAdScene(stage, Glass, Cap, Foam, SheetLayout.Ink);

        var countdownY = top - BannerHeight - StageHeight - 2 * Gap - 16;
        var countdown = Text(card, "", 22, SheetLayout.Ink, ProgressWidth, Pivot.Left, -ProgressWidth / 2, countdownY);
        var progressY = countdownY - 32;
        Fill(card, SheetLayout.Tile, ProgressWidth, 12, 0, progressY);
        var progress = Fill(card, SheetLayout.Accent, 0, 12, -ProgressWidth / 2, progressY).Get<ColorFill>();
        progress.Pivot = Pivot.Left;

        var buttonsY = -top + Margin + ButtonHeight / 2;
        var playing = card.AddChild("Playing", 0, buttonsY);
        AddButton(ad, playing, SandboxAd.Skip, -(ButtonWidth + Gap) / 2, isMain: false);
        AddButton(ad, playing, SandboxAd.Fail, (ButtonWidth + Gap) / 2, isMain: false);
        var end = card.AddChild("Over", 0, buttonsY);
        AddButton(ad, end, SandboxAd.Close, 0, isMain: true);

        ad.Attach(scene, countdown, progress, playing, end);
        return root.Add(ad).Node;
    }

    static void AddBanner(Node card, float y, AdFormat format)
    {
        var banner = Fill(card, SheetLayout.Ink, CardWidth, BannerHeight, 0, y);
        var kind = format == AdFormat.Rewarded ? "Rewarded ad" : "Ad";
        Text(banner, $"Ad network · {kind}", 20, SheetLayout.Paper, ProgressWidth / 2, Pivot.Left, -ProgressWidth / 2);
        Text(banner, "SANDBOX STAND-IN", 20, SheetLayout.Caution, ProgressWidth / 2, Pivot.Right, ProgressWidth / 2);
    }

    /// <summary>The product's own panel: the animation on the left, its invented name and claim on the right.</summary>
    static Node AddStage(Node card, float y)
    {
        var stage = Fill(card, Sky, ProgressWidth, StageHeight, 0, y);
        const float textX = -10;
        const float textWidth = ProgressWidth / 2 + 10 - Gap;
        Text(stage, "Whisker Wash", 40, SheetLayout.Ink, textWidth, Pivot.Left, textX, 60);
        Text(stage, "The foam that cats", 24, SheetLayout.SoftInk, textWidth, Pivot.Left, textX, 10);
        Text(stage, "put up with.", 24, SheetLayout.SoftInk, textWidth, Pivot.Left, textX, -22);
        Text(stage, "An invented product: no real ad", 16, SheetLayout.SoftInk, textWidth, Pivot.Left, textX, -110);
        return stage;
    }

    static void AddButton(SandboxAd ad, Node line, string caption, float x, bool isMain)
    {
        var face = Fill(line, isMain ? SheetLayout.Accent : SheetLayout.Tile, ButtonWidth, ButtonHeight, x);
        Text(face, caption, 24, isMain ? SheetLayout.Paper : SheetLayout.Ink, ButtonWidth - Gap, Pivot.Center);
        ad.AddControl(caption, face);
    }

    static Node Fill(Node parent, Color color, float width, float height, float x = 0, float y = 0)
    {
        var fill = SheetLayout.AddFill(parent, color, width, height, x);
        fill.Y = y;
        return fill;
    }

    static Label Text(
        Node parent,
        string text,
        float size,
        Color color,
        float width,
        Vector2 pivot,
        float x = 0,
        float y = 0
    )
    {
        var label = SheetLayout.AddText(parent, text, size, color, width, pivot, x);
        label.Node.Y = y;
        return label;
    }
}
