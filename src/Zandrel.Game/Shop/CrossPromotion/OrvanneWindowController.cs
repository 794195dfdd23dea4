namespace Zandrel.Game;

/// <summary>The invitation to our other game; joining opens its store page and starts the wait for the coins.</summary>
public sealed class OrvanneWindowController : WindowController
{
    public const string TemplatePath = "Windows/WindowOrvanne";

    public required Button registrationBtn;
    public required Button exitBtn;
    public required Label coinsLabel;

    /// <summary>The player joined, which the callback is told.</summary>
    public bool clicked;

    public Action<bool>? callback;

    public void Load(Action<bool> callback)
    {
        this.callback = callback;
        coinsLabel.Text = Controls.instance.orvanneOfferDropCount.ToString();
        Open();
    }

    public void OnRegistrationClick() =>
        NetworkChecker.CheckConnection(() =>
        {
            if (IsClosing)
                return;
            clicked = true;
            UserData.instance.isOrvanneOfferRegistered = true;
            UserData.instance.Save(saveToCloud: false);
            App.OpenUrl(AppSettings.Text("links.otherGamePage"));
            Close();
        });

    public void OnExitClick() => Close();

    public override void OnClosed() => callback?.Invoke(clicked);

    protected override void OnFirstFrame()
    {
        base.OnFirstFrame();
        clicked = false;
        registrationBtn.Clicked += OnRegistrationClick;
        exitBtn.Clicked += OnExitClick;
    }
}
