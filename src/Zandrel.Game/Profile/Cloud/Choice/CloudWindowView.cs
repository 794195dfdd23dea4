/*
 * Shows the texts of both copies and passes button clicks on to CloudWindowController.
 * WindowCloudTemplate builds one view for each orientation and fills in the required parts. The
 * controller's Load then sets the texts and attaches the buttons, while its OnFirstFrame supplies
 * the two click actions.
 */
namespace Zandrel.Game;

/// <summary>The two copies side by side, or one above the other.</summary>
public sealed class CloudWindowView : Component
{
    public required Label _localLevelHeader;
    public required Label _localMoneyHeader;
    public required Label _cloudLevelHeader;
    public required Label _cloudMoneyHeader;
    public required Label _localCurrentLevelText;
    public required Label _localMoneyCountText;
    public required Label _cloudCurrenLevelText;
    public required Label _cloudMoneyCountText;
    public required Button _localSaveButton;
    public required Button _cloudSaveButton;
    public required Label _headerTitle;
    public required Label _localTitle;
    public required Label _cloudTitle;
    public required Label _localBtnTitle;
    public required Label _cloudBtnTitle;

    /// <summary>
    /// Set by the controller on its first frame. Until then a click does nothing, because the call
    /// is skipped on null.
    /// </summary>
    public Action? OnLocalSaveClick;
    public Action? OnCloudSaveClick;

    /// <summary>
    /// The template leaves these labels empty, so the window has no captions until this has run.
    /// </summary>
    public void InitConstText()
    {
        var texts = LocaleManager.instance;
        _headerTitle.Text = texts.GetItem("cloud-header-title");
        _localTitle.Text = texts.GetItem("cloud-localBtn-desc");
        _cloudTitle.Text = texts.GetItem("cloud-cloudBtn-desc");
        _localBtnTitle.Text = texts.GetItem("cloud-localBtn-title");
        _cloudBtnTitle.Text = texts.GetItem("cloud-cloutBtn-title");
        _localLevelHeader.Text = texts.GetItem("cloud-locallevel-header");
        _localMoneyHeader.Text = texts.GetItem("cloud-localmoney-header");
        _cloudLevelHeader.Text = texts.GetItem("cloud-cloudlevel-header");
        _cloudMoneyHeader.Text = texts.GetItem("cloud-cloudmoney-header");
    }

    public void SetText(string localLevelLabel, string localMoneyLabel, string cloudLevelLabel, string cloudMoneyLabel)
    {
        (_localCurrentLevelText.Text, _localMoneyCountText.Text) = (localLevelLabel, localMoneyLabel);
        (_cloudCurrenLevelText.Text, _cloudMoneyCountText.Text) = (cloudLevelLabel, cloudMoneyLabel);
    }

    /// <summary>
    /// Call it once for a view: a second call would attach the handlers again, and one click would
    /// then choose twice.
    /// </summary>
    public void SetButtons()
    {
        _localSaveButton.Clicked += LocalSaveClicked;
        _cloudSaveButton.Clicked += CloudSaveClicked;
    }

    protected override void OnDestroy()
    {
        // The handlers are named methods, not lambdas, so that the same ones can be removed here.
        _localSaveButton.Clicked -= LocalSaveClicked;
        _cloudSaveButton.Clicked -= CloudSaveClicked;
    }

    /// <summary>
    /// Reads the action at the time of the click, so the buttons may be attached before the
    /// controller has set it.
    /// </summary>
    void LocalSaveClicked() => OnLocalSaveClick?.Invoke();

    void CloudSaveClicked() => OnCloudSaveClick?.Invoke();
}
