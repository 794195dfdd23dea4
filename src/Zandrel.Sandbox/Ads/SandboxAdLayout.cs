using System.Numerics;

namespace Zandrel.Sandbox;

/// <summary>
/// Lays the stand-in ad out on a card that fits either orientation, in the frame of the sandbox's sheets and under
/// their stand-in strip; the ad itself plays in the sky-blue panel.
/// </summary>
static class SandboxAdLayout
{
    public const float ProgressWidth = SheetLayout.CardWidth - 2 * SheetLayout.Margin;

    const float CardHeight = 624;
    const float StageHeight = 280;
    const float ButtonWidth = 200;
    const float Gap = SheetLayout.Gap;

    static readonly Color Sky = Color.Hex(0xBFE6F2);
    static readonly Color Glass = Color.Hex(0x3FA7C9);
    static readonly Color Cap = Color.Hex(0xF27A9B);
    static readonly Color Foam = Color.Hex(0xFFFFFF);

    public static Node Build(SandboxAd ad)
    {
        var root = new Node("SandboxAd") { Layer = PointerRouter.SystemLayer };
        root.Add<UiRoot>();
        root.Add(new Panel { Depth = PanelDepth.System + 50 });
        Fill(root, SheetLayout.Shade, 2 * Screen.LongSide, 2 * Screen.LongSide).Add<Collider>();

        var card = root.AddChild("Card");
        SheetLayout.AddFrame(card, SheetLayout.CardWidth, CardHeight);
        var top = CardHeight / 2;
        var bannerY = top - SheetLayout.HeaderDepth - SheetLayout.BannerHeight / 2;
        SheetLayout.AddBanner(card.AddChild("Line", 0, bannerY), "Ad network", ProgressWidth);
        var stageY = bannerY - SheetLayout.BannerHeight / 2 - Gap - StageHeight / 2;
        var stage = AddStage(card, stageY);
        var scene = new SandboxAdScene(stage, Glass, Cap, Foam, SheetLayout.Bark);

        var countdownY = stageY - StageHeight / 2 - Gap - 16;
        var countdown = Text(card, "", 24, SheetLayout.Ink, ProgressWidth, Pivot.Left, -ProgressWidth / 2, countdownY);
        var progress = AddProgressBar(card, countdownY - 36);

        var buttonsY = -top + SheetLayout.Margin + SheetLayout.ButtonHeight / 2;
        var playing = card.AddChild("Playing", 0, buttonsY);
        AddButton(ad, playing, SandboxAd.Skip, -(ButtonWidth + Gap) / 2, isMain: false);
        AddButton(ad, playing, SandboxAd.Fail, (ButtonWidth + Gap) / 2, isMain: false);
        var end = card.AddChild("Over", 0, buttonsY);
        AddButton(ad, end, SandboxAd.Close, 0, isMain: true);
        SheetLayout.AddRibbon(card, ad.Format == AdFormat.Rewarded ? "Rewarded ad" : "Ad", SheetLayout.CardWidth, top);

        ad.Attach(scene, countdown, progress, playing, end);
        return root.Add(ad).Node;
    }

    /// <summary>The product's own panel: the animation on the left, its invented name and claim on the right.</summary>
    static Node AddStage(Node card, float y)
    {
        // The ad plays in a sunken well of the game's, as the pictures of the other cards do.
        var well = SheetLayout.AddSprite(card, "well", ProgressWidth, StageHeight, 0, y).Node;
        var stage = Fill(well, Sky, ProgressWidth - Gap, StageHeight - Gap);
        const float textX = -10;
        const float textWidth = ProgressWidth / 2 + 10 - Gap;
        // The game's own type: the name as light text on the picture, the claim in the parchment's inks.
        Text(stage, "Whisker Wash", 40, Foam, textWidth, Pivot.Left, textX, 56, SheetLayout.Bark);
        Text(stage, "The foam that cats", 24, SheetLayout.Ink, textWidth, Pivot.Left, textX, 8);
        Text(stage, "put up with.", 24, SheetLayout.Ink, textWidth, Pivot.Left, textX, -24);
        var notice = Text(
            stage,
            "An invented product: no real ad",
            20,
            SheetLayout.SoftInk,
            textWidth,
            Pivot.Left,
            textX,
            -96
        );
        (notice.MaxLines, notice.Height) = (2, 56);
        return stage;
    }

    /// <summary>The game's own bar, a dark sunken track that a green filling runs along as the ad plays.</summary>
    static ProgressBar AddProgressBar(Node card, float y)
    {
        const float trackHeight = 32;
        const float height = 24;
        const float rim = 3;

        var scale = height / trackHeight;
        var bar = card.AddChild("Bar", 0, y);
        SheetLayout.AddScaled(bar, "bar", ProgressWidth, scale);
        var filling = SheetLayout.AddScaled(bar, "bar-green", ProgressWidth - 2 * rim * scale, scale);
        filling.Node.Y = scale;
        return bar.Add(new ProgressBar { Foreground = filling });
    }

    static void AddButton(SandboxAd ad, Node line, string caption, float x, bool isMain) =>
        ad.AddControl(caption, SheetLayout.AddButton(line, caption, isMain, ButtonWidth, x));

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
        float y = 0,
        Color? outline = null
    )
    {
        var label = SheetLayout.AddText(parent, text, size, color, width, pivot, x, outline);
        label.Node.Y = y;
        return label;
    }
}
