namespace Zandrel.Game;

/// <summary>
/// One campaign's button: its sponsor's logo and the time the campaign has left. On the sponsored map a map campaign's
/// button leads back to the main map instead.
/// </summary>
public sealed class IntegrationButtonController : Component
{
    public required Button button;
    public required UiSprite uiSprite;
    public required Label timerlabel;

    /// <summary>The pill that holds the timer, shown and hidden with it.</summary>
    public required Node timerPanel;

    /// <summary>The pill's face, which is made as wide as what it says, and kept clear of the screen's edge.</summary>
    public TimerPill? timerPill;

    /// <summary>The door before the caption while the button leads off the sponsored map, so that it reads as a way out.</summary>
    public Node? wayBackMark;

    public string integrationTextId = "";
    public IntegrationLibItem? libItem;

    bool _isWayBack;

    static IntegrationsManager Campaigns => IntegrationsManager.Instance;

    bool IsPartner => integrationTextId == QBEvents.LUMESSA_INTEGRATION;

    protected override void OnFirstFrame()
    {
        if (integrationTextId.Length == 0)
            return;
        uiSprite.Atlas = Resources.GetAtlas(IntegrationArt.Atlas);
        uiSprite.SpriteName = integrationTextId + "_btn";

        // The logos face right, toward the map, from the column on its left edge.
        uiSprite.Node.Scale = uiSprite.Node.Scale with
        {
            X = -Math.Abs(uiSprite.Node.Scale.X),
        };
        button.Clicked += OnClick;
        libItem = IntegrationLibrary.instance.GetIntegrationByTextId(integrationTextId);
        timerPanel.SetActive(!IsPartner);
        UpdateTimer();
    }

    protected override void OnEnable() => Campaigns.onIntegrationTimeUpdate += UpdateTimer;

    protected override void OnDisable() => Campaigns.onIntegrationTimeUpdate -= UpdateTimer;

    protected override void OnDestroy() => button.Clicked -= OnClick;

    void UpdateTimer()
    {
        if (libItem is null || _isWayBack)
            return;
        if (MapScene.currentZone is { isAdvertasing: true } && libItem.type == IntegrationLibItem.TypeMap)
        {
            // For good: the player is inside a sponsored zone, and the button is the way out.
            _isWayBack = true;
            Campaigns.onIntegrationTimeUpdate -= UpdateTimer;
            timerPanel.SetActive(true);
            timerlabel.Text = LocaleManager.instance.GetItem("quit-from-social-network");
            wayBackMark?.SetActive(true);
            timerPill?.Fit(timerlabel, wayBackMark);
            return;
        }
        if (!IsPartner)
        {
            timerlabel.Text = IntegrationTime.Left(libItem);
            timerPill?.Fit(timerlabel, null);
        }
    }

    void OnClick()
    {
        UserData.instance.integrationStatistics.integrationButtonClickCount++;
        switch (libItem?.type)
        {
            case IntegrationLibItem.TypeMap:
                Campaigns.SetCurrentIntegration(integrationTextId);
                if (MapScene.currentZone is { isAdvertasing: true })
                    GlobalSceneManager.instance.ShowMap(0);
                else
                    MapUI.instance?.ShowIntegrationNews(integrationTextId, IntegrationsManager.SHOW_FROM_BUTTON);
                break;
            case IntegrationLibItem.TypeBook:
                MapUI.instance?.ShowIntegrationBook(integrationTextId);
                break;
        }
    }
}
