namespace Zandrel.Game;

/// <summary>The level's HUD: one whole set of panels for each orientation, swapped behind the splash.</summary>
public sealed class LevelUI : BaseUI
{
    public required Node landscapeUI;
    public required Node portraitUI;
    public required Button settingsBtnLandscape;
    public required Button settingsBtnPortrait;
    public required Panel elementsUIPanel;
    public LevelAnimatorBase landscapeLevelAnimator = null!;
    public LevelAnimatorBase portraitLevelAnimator = null!;

    /// <summary>The HUD shown now; null until the orientation is first announced.</summary>
    public Node? currentUI;

    /// <summary>Where runes fly from the board to their goal.</summary>
    public required Node runeLayer;

    public LevelAnimatorBase LandscapeLevelAnimator => landscapeLevelAnimator;

    public LevelAnimatorBase PortraitLevelAnimator => portraitLevelAnimator;

    public Button GetSettingsButton() => settingsBtnLandscape;

    public void Hide() => elementsUIPanel.Alpha = 0;

    public void Show() => elementsUIPanel.Alpha = 1;

    public void OnSettingsClick()
    {
        if (TutorialController.currentScenario > 0)
            return;
        PlayPanel.instance?.Pause();
        WindowsManager.instance.ShowSettings();
    }

    /// <summary>Starts the level's lesson if one is due, and otherwise shows its goals.</summary>
    public IEnumerator<Wait> Prestart()
    {
        yield return Wait.EndOfFrame;
        if (!TutorialController.instance.CheckNeedTutorial(LevelScene.levelLib.id))
            WindowsManager.instance.ShowPrestartLevel(LevelScene.levelData, callback: null);
    }

    public override void OnChangeOrientationToLandscape(object sender, EventArgs args) => Turn(toPortrait: false);

    public override void OnChangeOrientationToPortrait(object sender, EventArgs args) => Turn(toPortrait: true);

    protected override void OnCreate()
    {
        base.OnCreate();
        settingsBtnLandscape.Clicked += OnSettingsClick;
        settingsBtnPortrait.Clicked += OnSettingsClick;
        RestrictionPanelController.hasWatchedVideo = false;
        panelRune = runeLayer;
    }

    protected override void OnFirstFrame()
    {
        AudioManager.instance.Play("start_level");
        StartTask(Prestart());
    }

    protected override void OnDestroy()
    {
        base.OnDestroy();
        panelRune = null;
    }

    void Turn(bool toPortrait)
    {
        landscapeUI.SetActive(!toPortrait);
        portraitUI.SetActive(toPortrait);
        currentUI = toPortrait ? portraitUI : landscapeUI;
        StartTask(BringIn((toPortrait ? portraitLevelAnimator : landscapeLevelAnimator).Animate));
    }

    /// <summary>Behind the splash the board is laid out for the new shape; then everything slides in.</summary>
    IEnumerator<Wait> BringIn(Action animateAction)
    {
        GlobalSceneManager.instance.ShowSplash();
        Hide();
        yield return Wait.Seconds(GlobalSceneManager.splashDuration);

        GlobalSceneManager.instance.HideSplash();
        animateAction();
        yield return Wait.EndOfFrame;
        Show();
    }
}
