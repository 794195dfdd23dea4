namespace Zandrel.Game;

/// <summary>
/// Says that friends have been asked often enough for now, and counts down to when they can be asked again; it
/// closes itself once the block is over.
/// </summary>
public sealed class ViralityBlockWindowController : WindowController
{
    public const string TemplatePath = "Windows/WindowViralityBlock";

    /// <summary>How long asking is blocked after the last allowed send.</summary>
    public const int BlockSeconds = 86_400;

    const float TickSeconds = 1;

    public required Button okBtn;
    public required Label titleLabel;
    public required Label timer;
    public required Label descriptionLabel;

    static int SecondsSinceBlock => UserData.instance.SecondsSinceViralityBlock;

    /// <summary>An empty title gives way to the plain confirmation title.</summary>
    public void Load(string? title, string description)
    {
        titleLabel.Node.Find<LabelTranslator>()?.Enabled = false;
        titleLabel.Text = string.IsNullOrEmpty(title) ? LocaleManager.instance.GetItem("confirm-window-title") : title;
        descriptionLabel.Text = description;
        ShowTimeLeft();
        StartTask(CountDown());
    }

    public void OnOKClick() => Close(true, true);

    /// <summary>Back does what OK does.</summary>
    public void Cancel() => OnOKClick();

    public override void OnBack() => Cancel();

    protected override void OnFirstFrame()
    {
        base.OnFirstFrame();
        okBtn.Clicked += OnOKClick;
        Open(true);
        LevelScene.shownQuitConfirm = false;
    }

    void ShowTimeLeft() =>
        timer.Text = QBExtension.SecondsToTimeWithChars(
            BlockSeconds - SecondsSinceBlock,
            showDays: false,
            showHours: true,
            showMinutes: true,
            showSeconds: false
        );

    IEnumerator<Wait> CountDown()
    {
        while (SecondsSinceBlock <= BlockSeconds)
        {
            yield return Wait.Seconds(TickSeconds);
            ShowTimeLeft();
        }
        OnOKClick();
    }
}

static class ViralityBlockWindowTemplate
{
    [Template(ViralityBlockWindowController.TemplatePath)]
    static Node Create()
    {
        var window = Kit.Window("window-virality-block-title", 648, 440);
        var well = window.Body.AddWell(376, 224).At(100, 44);
        window.Body.AddCat(CatPose.Thinking, height: 176).At(-204, 40);
        var description = well.AddText("", TextStyle.Body with { Size = 26 }, 344, 136).At(0, 36);
        var timer = well.AddText("", TextStyle.Heading, 344, 48).At(0, -72);
        return window
            .Root.Add(
                new ViralityBlockWindowController
                {
                    titleLabel = window.Title,
                    descriptionLabel = description,
                    timer = timer,
                    okBtn = window.Body.AddButton("dialog-ok", width: 280).At(0, window.ButtonY),
                }
            )
            .Node;
    }
}
