namespace Zandrel.Game;

static class AdRewardTemplates
{
    [Template("Windows/VideoAdsPrizeWindow")]
    static Node Prize()
    {
        var window = Kit.Window("video-ads-prize-title", width: 560, height: 520);
        var body = window.Body;
        body.AddLabel("video-ads-prize-text", TextStyle.Body, width: 464, height: 64).At(0, 152);
        var well = body.AddWell(400, 200).At(0, 8);
        well.AddRays(300, alpha: 0.8f);
        var prize = well.AddIcon("bank_ico_03_03", 136).At(-56, 0).Pulsing(1.06f);
        var count = well.AddText("", TextStyle.Prize with { Size = 56 }).Aligned(Pivot.Left).At(24, 0);
        well.AddSparkle(44, seconds: 1.6f).At(-120, 60);
        window.AddCornerCat(CatPose.Cheering);
        window.Root.Add(
            new VideoAdsRewardWindowController
            {
                _closeButton = window.AddCloseButton(),
                _continueBtn = body.AddButton("video-ads-prize-take").At(0, window.ButtonY),
                prizeImg = prize,
                countLabel = count,
            }
        );
        return window.Root;
    }

    /// <summary>
    /// A small notice that takes a tap anywhere on itself, and closes on its own. The cat waves from inside it: the
    /// scene behind is full of buttons and prizes that one standing outside would cover.
    /// </summary>
    [Template("Windows/WindowThanksForAdWatching")]
    static Node Thanks()
    {
        const float width = 648;
        const float height = 360;
        const float textX = 96;

        var window = Kit.Window("ads-watching-thanks-title", width, height, WindowMotion.Fade);
        var body = window.Body;
        body.AddCat(CatPose.Waving, height: 176).At(-200, -8);
        body.AddLabel("ads-watching-thanks-text", TextStyle.Body with { Size = 28 }, width: 384, height: 96)
            .At(textX, 56);
        var coins = body.AddChild("Coins").At(textX, -64);
        var grid = coins.AddGrid(240, 80);
        var well = grid.Node.AddWell(240, 80);
        // The coins read as a prize: the coin and its count side by side, large, in the middle of the well.
        well.AddIcon("coin", 56).At(-48, 0);
        var label = well.AddText("", TextStyle.Prize with { Size = 40 }, 128).Aligned(Pivot.Left).At(-8, 0);
        var tap = window.Root.AddBox("TapArea", width, height).AsButton();
        window.Root.Add(
            new ThanksForAdWatchingWindowController
            {
                btnWindow = tap,
                _bowLable = label,
                _grid = grid.Node,
                _bowsRoot = coins,
            }
        );
        return window.Root;
    }
}
