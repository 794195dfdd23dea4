namespace Zandrel.Game;

/// <summary>The boost bar of one orientation's HUD, and its button.</summary>
static class BoostsPanelTemplate
{
    const float ItemSide = BoostsPanelController.TEMPLATE_ITEM_SIDE_SIZE;
    const float IconShare = 0.7f;

    /// <summary>The round counter on a button's lower right, as the kit's red badge, and the green plus in its place.</summary>
    const float BadgeSide = 52;

    /// <summary>The count keeps the badge's rim clear, and prints well over the kit's least size for text.</summary>
    const float BadgeTextRoom = BadgeSide - 12;

    static readonly TextStyle BadgeCount = TextStyle.On(Hue.Red, 30);

    /// <summary>In HUD units: the bar's background reaches this far past its buttons.</summary>
    const float BackgroundMargin = 16;

    /// <summary>In HUD units: the wooden frame's rim around the well of buttons, as the HUD's other boards have.</summary>
    const float FrameRim = 16;

    /// <summary>In HUD units: the frame sprite's soft shadow beyond its wood.</summary>
    const float FrameShadow = 24;

    /// <summary>How far the gold ring of a selected button reaches past its blue face.</summary>
    const float RingWidth = 8;

    /// <summary>The round buttons' sprite has room round its face for the shadow: 104 units for a face of 72.</summary>
    static float RoundSprite(float face) => face * 104 / 72;

    /// <summary>Fills the area: a row of buttons along a portrait bar, a column down a landscape one.</summary>
    public static BoostsPanelController AddTo(Widget area, bool isPortrait)
    {
        var slide = area.Node.AddChild("BoostsPanel").AddSlide();
        var (width, height) = isPortrait
            ? (area.Width - 2 * FrameRim, ItemSide + BackgroundMargin)
            : (ItemSide + BackgroundMargin, area.Height - 2 * FrameRim);

        // The frame comes first, to lie behind the well; it follows the well, which hugs the buttons. The buttons are
        // sized by the room that the bar's background gives five of them, which is not drawn.
        var frame = slide.Node.AddFrame("board", width + 2 * FrameRim, height + 2 * FrameRim);
        var well = slide.Node.AddSprite("well", width, height).Named("Well");
        var background = slide.Node.AddSprite("", width, height).Named("Items");
        frame.Node.Add(Anchors.Filling(well, -(FrameRim + FrameShadow)));
        var grid = background.Node.Add(
            new Grid
            {
                Axis = isPortrait ? Axis.Horizontal : Axis.Vertical,
                CellSize = new(ItemSide),
                Pivot = Pivot.Center,
            }
        );
        var bar = area.Node.Add(
            new BoostsPanelController
            {
                itemsGrid = grid,
                isPortrait = isPortrait,
                frame = frame.Node,
                well = well,
            }
        );
        bar.animatorsList.Add(slide);
        return bar;
    }

    [Template(BoostsPanelController.ItemTemplate)]
    static Node BuildItem()
    {
        var item = new Node(BoostsPanelController.ItemTemplate);
        var buttonNode = item.AddBox("Button", ItemSide, ItemSide);
        var ring = buttonNode.AddSprite("round-gold", RoundSprite(ItemSide), RoundSprite(ItemSide)).Named("Ring");
        ring.Node.SetActive(false);
        var face = RoundSprite(ItemSide - 2 * RingWidth);
        var slot = buttonNode.AddSprite("round-blue", face, face).Named("Background");

        // The ring marks the selection only; the button over it takes the touches.
        slot.Node.Add(new Collider { Enabled = false });
        var selection = slot.Node.Add(
            new BoostSelection
            {
                Target = slot,
                DisabledColor = Color.White,
                ring = ring.Node,
            }
        );
        var icon = buttonNode.AddIcon("", ItemSide * IconShare).Named("Icon");
        var button = buttonNode.AsButton();

        // The badge sits on the face's lower right rim, half on the button and half off it.
        var corner = ItemSide / 2 - BadgeSide / 2;
        var badge = item.AddChild("CountBg", corner, -corner);
        badge.AddSprite("badge", BadgeSide, BadgeSide).Named("Badge");
        var count = badge.AddText("", BadgeCount, BadgeTextRoom).Named("Count");
        var plus = badge.AddIcon("gift", BadgeSide - 12).Named("Plus").Node;
        var more = item.AddSprite("plus", BadgeSide, BadgeSide).Named("More").At(corner, -corner).Node;
        return item.Add(
            new BoostItemController
            {
                countLabel = count,
                icon = icon,
                background = slot,
                plus = plus,
                countBg = badge,
                more = more,
                buttonObject = button,
                selectionColor = selection,
            }
        ).Node;
    }
}
