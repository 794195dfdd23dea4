namespace Zandrel.Game;

/// <summary>The bank: a grid of coin packs and, beside or under it, the free coins of a video.</summary>
static class WindowBankTemplate
{
    public const string WindowPath = "Windows/WindowBank/WindowBank";
    public const string ItemPath = "Windows/WindowBank/WindowBankItem";

    const float CellWidth = 232;
    const float CellHeight = 256;
    const float RowWidth = 216;
    const float RowHeight = 240;
    const float IconSize = 100;

    /// <summary>
    /// The ribbon over a card that is on sale: the lowest that keeps its title at the kit's smallest text, on the
    /// card's top edge and clear of the buy button of the card above.
    /// </summary>
    const float BadgeRibbonHeight = 54;
    const float BadgeRibbonY = 116;

    /// <summary>The struck-through badge stands between the picture's right edge and the card's.</summary>
    const float FakeAmountX = 77;
    const float FreeLandscapeWidth = 272;
    const float FreePortraitHeight = 176;

    [Template(WindowPath)]
    static Node Build()
    {
        var window = Kit.Window("bank-title", landscape: (1136, 624), portrait: (672, 1160), AddView);
        window.Root.Add(
            new WindowBankController
            {
                uiLandscape = window.UiLandscape,
                uiPortrait = window.UiPortrait,
                viewLandscape = window.Landscape,
                viewPortrait = window.Portrait,
            }
        );
        return window.Root;
    }

    static WindowBankView AddView(KitWindow layout)
    {
        var portrait = layout.IsPortrait;
        var grid = layout.Body.AddGrid(CellWidth, CellHeight, columns: portrait ? 2 : 3);
        var free = portrait
            ? layout.Body.AddWell(layout.Inside.Width, FreePortraitHeight).At(0, layout.Inside.Bottom + 96)
            : layout.Body.AddWell(FreeLandscapeWidth, layout.Inside.Height - 16).At(layout.Inside.Left + 144, -4);
        var (freeMoney, freeButton) = portrait ? AddFreeRow(free) : AddFreeColumn(free);
        return layout.Root.Add(
            new WindowBankView
            {
                closeBtn = layout.AddCloseButton(),
                freeBtn = freeButton,
                freePanel = free,
                itemsGrid = grid,
                label = freeButton.Label,
                freeMoney = freeMoney,
                gridBesideFree = portrait ? new(0, 96, 0) : new(144, -4, 0),
                gridAlone = new(0, -4, 0),
            }
        );
    }

    static (Label, KitButton) AddFreeColumn(Node well)
    {
        well.AddIcon("round-gold", 120).At(0, 152).Node.AddIcon("glyph-video", 80);
        well.AddLabel("bank-free-coins", TextStyle.Body, 232, 72).At(0, 48);
        var amount = well.AddAmount("coin", TextStyle.Prize).At(0, -40);
        var button = well.AddButton("watch-video", width: 224).At(0, -176);
        return (amount, button);
    }

    static (Label, KitButton) AddFreeRow(Node well)
    {
        well.AddIcon("round-gold", 104).At(-224, 0).Node.AddIcon("glyph-video", 68);
        // The button stays inside the well, its outline included.
        well.AddLabel("bank-free-coins", TextStyle.Body, 240, 64).At(-32, 36);
        var amount = well.AddAmount("coin", TextStyle.Prize).At(-32, -32);
        var button = well.AddButton("watch-video", width: 208).At(180, 0);
        return (amount, button);
    }

    [Template(ItemPath)]
    static Node BuildItem()
    {
        var root = new Node("WindowBankItem");
        var card = root.AddCard(RowWidth, RowHeight);
        var icon = card.AddIcon("01_300x300", IconSize).At(0, 44);
        var amount = card.AddAmount("coin", TextStyle.Number with { Size = 30 }).At(0, -32);

        // The coins that the same money buys in the smallest pack, struck through, beside the picture and clear of
        // it: the wider pictures would cover the first digit.
        var fake = card.AddChild("FakeAmount").At(FakeAmountX, 4);
        var fakeLabel = fake.AddText("", TextStyle.Caption with { Size = 22 }, width: 56);
        fake.AddChild("Strike").Add(new ColorFill { Color = Palette.Bad, Size = new(50, 3) });
        var buy = card.AddButton(null, Hue.Blue, 184, 52).At(0, -84);
        root.Add(
            new WindowBankItemController
            {
                icon = icon,
                labelAmmount = amount,
                labelPrice = buy.Label,
                saleAction = card.AddRibbon("bank-sale", RowWidth, BadgeRibbonHeight).At(0, BadgeRibbonY),
                offerAction = card.AddRibbon("bank-best-offer", RowWidth, BadgeRibbonHeight).At(0, BadgeRibbonY),
                fakeAmount = fake,
                fakeAmountLabel = fakeLabel,
                buyButton = buy,
            }
        );
        return root;
    }
}
