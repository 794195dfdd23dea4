namespace Zandrel.Game;

/// <summary>The column of campaign buttons down the map's left edge: books first, then the map campaigns.</summary>
public sealed class IntegrationButtonsGridController : Component
{
    public const string ButtonTemplatePath = "Map/IntegrationButton";

    public Template buttonTemplate = Template.At(ButtonTemplatePath);
    public required Grid grid;

    static UserData User => UserData.instance;

    /// <summary>
    /// Adds a button for each campaign but those already rewarded; the partner's stays, as its page is worth a visit
    /// after the reward too.
    /// </summary>
    public void Initialize(List<string>? integrationIds)
    {
        if (integrationIds is not { Count: > 0 })
            return;
        foreach (var id in integrationIds)
        {
            if (User.integrations.Contains(id) && id != QBEvents.LUMESSA_INTEGRATION)
                continue;
            var button = buttonTemplate.Instantiate(Node);
            button.Name = $"{buttonTemplate.Name} {id}";
            button.Get<IntegrationButtonController>().integrationTextId = id;
            User.integrationStatistics.integrationButtonShowCount++;
        }
        grid.Reposition();
    }
}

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
            return;
        }
        if (!IsPartner)
            timerlabel.Text = IntegrationTime.Left(libItem);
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

/// <summary>The time a campaign has left, as its buttons and book show it: never in seconds.</summary>
public static class IntegrationTime
{
    const int SecondsInDay = 86_400;

    public static int SecondsLeft(IntegrationLibItem campaign) =>
        Math.Max(0, (int)(campaign.dateFinish - QBExtension.GetLocalTimestamp()));

    /// <summary>Days, hours and minutes, as a button shows them.</summary>
    public static string Left(IntegrationLibItem campaign) =>
        QBExtension.SecondsToTimeWithChars(SecondsLeft(campaign), showSeconds: false).Trim();

    /// <summary>Days and hours from a day upwards, hours and minutes below it, as the book shows them.</summary>
    public static string Short(IntegrationLibItem campaign)
    {
        var seconds = SecondsLeft(campaign);
        var isLong = seconds >= SecondsInDay;
        return QBExtension
            .SecondsToTimeWithChars(seconds, showDays: isLong, showMinutes: !isLong, showSeconds: false)
            .Trim();
    }
}

static class IntegrationButtonTemplate
{
    const float Size = 72;
    const float LogoSize = 60;
    const float PillShift = 44;

    /// <summary>Room for a campaign's years: "3946d 11h 59m" with a margin at each rounded end.</summary>
    const float PillWidth = 176;
    const float PillMargin = 16;

    [Template(IntegrationButtonsGridController.ButtonTemplatePath)]
    static Node Build()
    {
        var root = new Node("IntegrationButton");
        var button = root.AddRoundButton("blank", Hue.Gold, Size);
        var logo = button.Node.AddIcon("blank", LogoSize);
        // Wider than the button, and so off to the map's side of it: a campaign may have years to run.
        var pill = root.AddSprite("pill", PillWidth, 32).At(PillShift, -Size / 2);
        var timer = pill.Node.AddText("", TextStyle.Light with { Size = 20 }, PillWidth - PillMargin);
        root.Add(
            new IntegrationButtonController
            {
                button = button,
                uiSprite = logo,
                timerlabel = timer,
                timerPanel = pill.Node,
            }
        );
        return root;
    }
}

/// <summary>Where the campaigns' pictures are: the logos in an atlas, the news and book pictures by the campaign's id.</summary>
public static class IntegrationArt
{
    public const string Atlas = "integrations";

    public static string Orientation => Screen.IsPortrait ? "portrait" : "landscape";

    public static string NewsPicture(string id, string orientation) => $"Integrations/{id}_news_{orientation}";

    public static string BookPicture(string id, string orientation) => $"Integrations/{id}_book_{orientation}";
}
