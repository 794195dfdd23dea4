namespace Zandrel.Game;

/// <summary>The banner that names the goals as a level begins. It goes at a touch, or soon by itself.</summary>
public sealed class PrestartLevelWindowController : WindowController
{
    const float ShownSeconds = 2;
    const int PortraitFontSize = 30;
    const int LandscapeFontSize = 45;
    const float BackgroundMargin = 50;

    public required Grid goalsContent;
    public required Template goalItemTemplate;

    /// <summary>Covers the screen.</summary>
    public required Button touchArea;

    /// <summary>A longer row of goals shrinks to this.</summary>
    public required float rowWidth;

    Action? callback;
    Label? conditionLabel;

    public void Load(LevelData level, Action? callback)
    {
        this.callback = callback;
        AddItem(GoalIcons.Score, "StarsLabel", level.levelLib.gradingPoints[0]);
        foreach (var (icon, count) in level.levelLib.conditions.allConditions.SelectMany(goal => ItemsOf(goal, level)))
            AddItem(icon, "Label", count);

        var row = goalsContent.Node;
        row.Scale = new(Math.Min(1, rowWidth / (row.Children.Count * goalsContent.CellSize.X)));
        goalsContent.Reposition();
        this.InvokeAfterWaitFrame(() => Open());
    }

    public void UpdateOrientation(ScreenOrientation newOrientation) =>
        conditionLabel?.FontSize = newOrientation is ScreenOrientation.Portrait or ScreenOrientation.PortraitUpsideDown
            ? PortraitFontSize
            : LandscapeFontSize;

    public void ResizeBackground() =>
        background?.Height =
            (Bounds.Of(GetBody().Child("Right - Anchor")).Height + BackgroundMargin) / background.Node.Scale.Y;

    public override void OnClosed()
    {
        // A window opened while the banner was leaving has paused the board, and will resume it itself.
        if (WindowsManager.instance.HasNoOpenWindows())
            PlayPanel.instance?.Resume();
        callback?.Invoke();
        callback = null;
    }

    protected override void OnFirstFrame()
    {
        base.OnFirstFrame();
        touchArea.Pressed += _ => Close();
        this.Invoke(ShownSeconds, () => Close());
    }

    static IEnumerable<(string Icon, int Count)> ItemsOf(BaseLevelCondition goal, LevelData level) =>
        goal switch
        {
            ColorComboLevelCondition specials => specials.comboCount.Select(wanted =>
                (ColorComboConditionItem.iconName(wanted.Key), wanted.Value)
            ),
            ComboLevelCondition matches => [(goal.SpriteName, matches.comboCount)],
            IvyMechanicsLevelCondition => [(goal.SpriteName, level.IvyGoalCount)],
            _ => [(goal.SpriteName, goal.GetTotalCount())],
        };

    void AddItem(string icon, string labelName, int count)
    {
        var item = goalItemTemplate.Instantiate(goalsContent.Node);
        item.Child("Sprite").Get<UiSprite>().SpriteName = icon;
        var label = item.Child(labelName);
        label.SetActive(true);
        // In groups of three, as the start window writes the same goals.
        label.Get<Label>().Text = Digits.Grouped(count);
        conditionLabel = item.Child("Label").Get<Label>();
    }
}
