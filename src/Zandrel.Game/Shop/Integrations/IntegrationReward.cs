/*
 * Shows the boosts of a campaign's reward in a small window and tells the caller when it has gone.
 * The template builds the window with an empty grid; `Init` then opens it, fills in the texts and
 * cards and connects both buttons to the same close handler. The caller's callback waits for
 * `OnDestroy`, not for the click. Call `Init` once per window, since a second call would add the
 * cards and handlers again.
 */
namespace Zandrel.Game;

/// <summary>Shows the reward of a campaign's finished zone. The reward was given before it opened; this only shows it.</summary>
public sealed class IntegrationRewardController : WindowController
{
    public const string TemplatePath = "Windows/Integrations/Reward";

    public required Label title;
    public required Button takeBtn;
    public required Button closeBtn;
    public required Node grid;
    /// <summary>
    /// The grid's cards come from this template, one copy for each boost found in the boost
    /// library.
    /// </summary>
    public Template cardTemplate = Template.At(IntegrationBoostItemController.TemplatePath);
    public required Label takeBtnLabel;
    public IntegrationLibItem? currentIntegration;
    public Action? onCloseDelegate;

    static LocaleManager Texts => LocaleManager.instance;

    /// <param name="onCloseDelegate">Runs once the window has gone.</param>
    public void Init(IntegrationLibItem? integration, Action? onCloseDelegate)
    {
        (currentIntegration, this.onCloseDelegate) = (integration, onCloseDelegate);
        Open();
        // Without a campaign the window still opens, with the name left out of its title and no
        // cards.
        var world = integration is null ? "" : Texts.GetItem(integration.title);
        title.Text = Texts.GetItem("integration-reward-window-title").Replace("{world}", world);
        takeBtnLabel.Text = Texts.GetItem("present-window-button-give-gift-web");
        if (integration is not null)
            IntegrationProgress.AddRewardCards(integration, cardTemplate, grid);
        takeBtn.Clicked += OnCloseClick;
        closeBtn.Clicked += OnCloseClick;
    }

    public void OnCloseClick() => Close();

    protected override void OnDestroy()
    {
        base.OnDestroy();
        takeBtn.Clicked -= OnCloseClick;
        closeBtn.Clicked -= OnCloseClick;
        // Runs here so that the callback follows any way the window is destroyed, not just its
        // buttons.
        onCloseDelegate?.Invoke();
    }
}

static class IntegrationRewardTemplate
{
    [Template(IntegrationRewardController.TemplatePath)]
    static Node Build()
    {
        var window = Kit.Window(null, 600, 480);
        var body = window.Body;
        var well = body.AddWell(488, 208).At(0, 40);
        well.AddRays(320);
        // Cells of 128 leave 16 between neighbouring reward cards, which are 112 wide.
        var cards = well.AddGrid(128, 128).At(0, 0);
        window.AddCornerCat(CatPose.Cheering);
        var take = body.AddButton(null, width: 280).At(0, window.ButtonY);
        window.Root.Add(
            new IntegrationRewardController
            {
                title = window.Title,
                takeBtn = take,
                closeBtn = window.AddCloseButton(),
                grid = cards.Node,
                takeBtnLabel = take.Label,
            }
        );
        return window.Root;
    }
}
