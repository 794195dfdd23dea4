namespace Zandrel.Game;

/// <summary>What a campaign's offer window shows: the campaign, the id of the pop-up in its report, and the texts' keys.</summary>
public sealed record IntegrationWindowData(
    string integrationTextId,
    int popupId,
    string titleKey,
    string descriptionKey,
    string buttonKey
);

/// <summary>
/// A campaign's offer in one window, with its picture and a button to the partner's page; each showing and each press
/// of the button is counted in the partner's report. Nothing in the game opens it yet.
/// </summary>
public sealed class IntegrationOfferWindowController : WindowController
{
    public const string TemplatePath = "Windows/WindowIntegrationOffer";

    public required Label title;
    public required Label description;
    public required UiTexture picture;
    public required Button goBtn;
    public required Label goLabel;
    public required Button closeBtn;
    public IntegrationWindowData? data;

    ScreenOrientation _orientation;

    static LocaleManager Texts => LocaleManager.instance;

    static IntegrationStatistics Report => UserData.instance.integrationStatistics;

    public void Load(IntegrationWindowData data)
    {
        this.data = data;
        _orientation = Screen.Orientation;
        Fill(data);
        goBtn.Clicked += OnGoClick;
        closeBtn.Clicked += OnCloseClick;
        Open(true);
        Report.AddPopupStatistic(data.popupId, isShow: true, isClick: false);
    }

    public void OnGoClick()
    {
        if (IsClosing || data is null)
            return;
        Report.AddPopupStatistic(data.popupId, isShow: false, isClick: true);
        if (IntegrationLibrary.instance.GetIntegrationByTextId(data.integrationTextId) is { } campaign)
            RequestLog.Advertising(campaign.id);
        App.OpenUrl(AppSettings.Text("links.partnerPage") + "&utm_source=mobile&utm_campaign=zandrel_android");
        Close();
    }

    public void OnCloseClick() => Close();

    /// <summary>The picture is drawn for each orientation, so a turn of the screen changes it.</summary>
    protected override void OnFrame()
    {
        if (Screen.Orientation == _orientation || data is null)
            return;
        _orientation = Screen.Orientation;
        ShowPicture(data);
    }

    protected override void OnDestroy()
    {
        base.OnDestroy();
        goBtn.Clicked -= OnGoClick;
        closeBtn.Clicked -= OnCloseClick;
    }

    void Fill(IntegrationWindowData data)
    {
        title.Text = Texts.GetItem(data.titleKey);
        description.Text = Texts.GetItem(data.descriptionKey);
        goLabel.Text = Texts.GetItem(data.buttonKey);
        ShowPicture(data);
    }

    void ShowPicture(IntegrationWindowData data) =>
        picture.Texture = Resources.GetTexture(
            IntegrationArt.NewsPicture(data.integrationTextId, IntegrationArt.Orientation)
        );
}

static class IntegrationOfferWindowTemplate
{
    const float Width = 640;
    const float Height = 600;

    [Template(IntegrationOfferWindowController.TemplatePath)]
    static Node Build()
    {
        var window = Kit.Window(null, Width, Height, WindowMotion.SlideCentred);
        var body = window.Body;
        var frame = body.AddWell(Width - 80, 248).At(0, 112);
        var picture = frame.AddPicture(null, Width - 96, 232);
        picture.Fit = PictureFit.Cover;
        var go = body.AddButton(null, width: 320).At(0, window.ButtonY);
        window.Root.Add(
            new IntegrationOfferWindowController
            {
                title = window.Title,
                description = body.AddText("", TextStyle.Body with { Size = 24 }, Width - 96, 128).At(0, -96),
                picture = picture,
                goBtn = go,
                goLabel = go.Label,
                closeBtn = window.AddCloseButton(),
            }
        );
        return window.Root;
    }
}
