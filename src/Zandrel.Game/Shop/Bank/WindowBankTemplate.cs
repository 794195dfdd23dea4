namespace Zandrel.Game;

/// <summary>The bank: a grid of coin packs and, beside or under it, the free coins of a video.</summary>
static class WindowBankTemplate
{
    public const string WindowPath = "Windows/WindowBank/WindowBank";
    public const string ItemPath = "Windows/WindowBank/WindowBankItem";

    /// <summary>Three packs to a line beside the free video fill the lying parchment, and two fill the upright one.</summary>
    const float CellWidth = 256;

    /// <summary>
    /// The cards stand 32 apart in a column, so that the ribbon of a card on sale, which rises over its top edge,
    /// keeps clear of the card above it. Two lines of them fill the lying window's parchment.
    /// </summary>
    const float CellHeight = 264;

    const float RowWidth = 240;
    const float RowHeight = 232;

    /// <summary>
    /// The pack's picture fills a sunken well across the card's top, 16 in from each side and 12 from the top edge, low
    /// enough that a ribbon over the card leaves most of the picture in sight.
    /// </summary>
    const float WellWidth = RowWidth - 32;
    const float WellHeight = 88;

    /// <summary>The pictures keep a margin of their own, so they are drawn a little larger than the well to fill it.</summary>
    const float IconSize = WellHeight + 4;
    const float IconY = RowHeight / 2 - 12 - WellHeight / 2;
    const float RaysSize = 176;

    /// <summary>The price button is as tall as every other target, and as tall as the shop's.</summary>
    const float BuyWidth = 200;
    const float BuyHeight = 56;

    /// <summary>
    /// The ribbon over a card that is on sale: the lowest that keeps its title at the kit's smallest text, on the
    /// card's top edge.
    /// </summary>
    const float BadgeRibbonHeight = 54;
    const float BadgeRibbonY = RowHeight / 2;

    /// <summary>
    /// The coins that the money would buy at the smallest pack's rate stand struck through on a line of their own,
    /// between the picture and the coins it buys, so that they lie over neither. They are set small and in the
    /// parchment's soft ink, so that the eye reads the coins the pack brings first and the struck number as the
    /// price it is measured against.
    /// </summary>
    const float FakeAmountY = 0;

    static readonly TextStyle FakeAmountStyle = TextStyle.Caption;
    const float StrikeThickness = 2;

    /// <summary>
    /// The bank stands over the HUD's coin counter, so it shows the player's coins itself, on a plaque across the
    /// middle of the frame's bottom rim, clear of the packs and the free video.
    /// </summary>
    const float BalanceWidth = 208;

    const float AmountY = -34;

    /// <summary>The price button stands 8 above the card's bottom edge, clear of the coins over it.</summary>
    const float BuyY = -RowHeight / 2 + 8 + BuyHeight / 2;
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
        var close = layout.AddCloseButton();
        var balance = layout.Header.AddPill("coin", BalanceWidth, hasPlus: false).At(0, -layout.Height / 2);
        balance.Node.Add(new CoinBalanceController { balance = balance.Label });
        return layout.Root.Add(
            new WindowBankView
            {
                closeBtn = close,
                freeBtn = freeButton,
                freePanel = free,
                itemsGrid = grid,
                label = freeButton.Label,
                freeMoney = freeMoney,
                gridBesideFree = portrait ? new(0, 96, 0) : new(144, -4, 0),
                gridAlone = portrait ? new(0, -8, 0) : new(0, -4, 0),
                frame = layout.Frame,
                ribbon = layout.Ribbon,
                closeNode = close.Node,
                balanceNode = balance.Node,
                frameWidth = layout.Width,
                frameShrink = portrait ? new(0, FreePortraitHeight + 16) : new(FreeLandscapeWidth + 16, 0),
            }
        );
    }

    /// <summary>
    /// Beside the packs on a lying screen: the video over turning rays, what it brings, the coins and the button,
    /// spaced evenly down the column so that no band of it stands empty.
    /// </summary>
    static (Label, KitButton) AddFreeColumn(Node well)
    {
        well.AddRays(224, alpha: 0.6f).At(0, 144);
        well.AddIcon("round-gold", 120).At(0, 144).Node.AddIcon("glyph-video", 80);
        well.AddLabel("bank-free-coins", TextStyle.Body, 232, 72).At(0, 40);
        var amount = well.AddAmount("coin", TextStyle.Prize).At(0, -64);
        var button = well.AddButton("watch-video", width: 224).At(0, -168);
        return (amount, button);
    }

    /// <summary>
    /// Under the packs on an upright screen: what the video brings on a line across the top, and under it the video,
    /// the coins and the button side by side, each with room around it.
    /// </summary>
    static (Label, KitButton) AddFreeRow(Node well)
    {
        const float lineY = -24;
        well.AddLabel("bank-free-coins", TextStyle.Body, 544).At(0, 48);
        well.AddIcon("round-gold", 88).At(-216, lineY).Node.AddIcon("glyph-video", 60);
        var amount = well.AddAmount("coin", TextStyle.Prize).At(-64, lineY);
        var button = well.AddButton("watch-video", width: 224).At(160, lineY);
        return (amount, button);
    }

    [Template(ItemPath)]
    static Node BuildItem()
    {
        var root = new Node("WindowBankItem");
        var card = root.AddCard(RowWidth, RowHeight);
        // The best offer's card is lit, with rays turning behind its picture, so that it stands out of the grid.
        var light = card.AddChild("BestOfferLight").Hidden();
        light.AddSprite(DailyBonusItemController.TodaySprite, RowWidth, RowHeight);
        var well = card.AddWell(WellWidth, WellHeight).At(0, IconY);
        var rays = well.AddRays(RaysSize, alpha: 0.7f).Node.Hidden();
        var icon = well.AddIcon("01_300x300", IconSize);
        var amount = card.AddAmount("coin", TextStyle.Number with { Size = 28 }).At(0, AmountY);

        var fake = card.AddChild("FakeAmount").At(0, FakeAmountY);
        var fakeLabel = fake.AddText("", FakeAmountStyle, width: 96);
        fake.AddChild("Strike").Add(new ColorFill { Color = FakeAmountStyle.Color, Size = new(72, StrikeThickness) });
        var buy = card.AddButton(null, Hue.Blue, BuyWidth, BuyHeight).At(0, BuyY);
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
                bestOfferLight = [light, rays],
            }
        );
        return root;
    }
}
