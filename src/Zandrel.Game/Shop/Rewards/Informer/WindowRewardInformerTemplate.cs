/*
 * Builds the reward window around an empty icon grid; RewardInformerController.Load later fills
 * the grid, connects the buttons and opens the window.
 */
namespace Zandrel.Game;

static class WindowRewardInformerTemplate
{
    public const string Path = "Windows/WindowRewardInformer";

    [Template(Path)]
    static Node Build()
    {
        var window = Kit.Window("reward-informer-title", width: 560, height: 480, WindowMotion.SlideCentred);
        var body = window.Body;
        body.AddLabel("reward-informer-text", TextStyle.Body, width: 464, height: 64).At(0, 120);
        var well = body.AddWell(432, 200).At(0, -8);
        well.AddRays(260, alpha: 0.5f);
        // Both buttons lead to the same handler in the controller, so taking the reward and
        // closing the window end alike.
        window.Root.Add(
            new RewardInformerController
            {
                _gridController = well.AddBoostGrid(),
                _continueBtn = body.AddButton("reward-informer-take").At(0, window.ButtonY),
                _closeButton = window.AddCloseButton(),
            }
        );
        return window.Root;
    }
}
