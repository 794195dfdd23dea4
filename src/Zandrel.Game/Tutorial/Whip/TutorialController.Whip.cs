namespace Zandrel.Game;

// The whip lesson of level 7: the board goes dark and an arrow points at the whip, the second button of the boost bar.
// Its first press offers four whips for free; the next one chooses the whip, and a tap on the one lit cell uses it.
public sealed partial class TutorialController
{
    public const string TutorialLayer = "Tutorial";

    /// <summary>The whip is the second button of level 7's boost bar.</summary>
    public const int WhipItemIndex = 1;

    const int FreeWhipCount = 4;
    const float FirstArrowDelaySeconds = 1.5f;
    const float ArrowAgainDelaySeconds = 0.5f;
    const float ArrowAfterTurnDelaySeconds = 0.1f;

    /// <summary>The HUD of the new orientation needs this long to come in after a turn.</summary>
    const float HudAfterTurnSeconds = 1.8f;

    static readonly (int Row, int Col) WhipCell = (6, 4);

    public void BoostWhipScenarioStep1()
    {
        Board.isTutorialBustBuy = true;
        stepOfScenario = 0;
        ShowLit(LitCells.None);
        HiderWithHighlightedAreaManager.Instance.SetInputRestrictions();
        PointAtWhip(FirstArrowDelaySeconds);
    }

    /// <summary>The first press on the whip, whether or not the player owns any, comes here instead of to the bar.</summary>
    public void BoostWhipScenarioStep2()
    {
        Screen.Orientation = Screen.Orientation;
        Log.Warning(nameof(BoostWhipScenarioStep2));
        LogStep(1);
        TutorialArrow.instance.Clear();
        HideArrows();
        availableCells.Clear();
        cat = Stage.FindNode(TutorialHelpWindowController.CloneName);
        cat?.SetActive(false);
        WindowsManager.instance.ShowAskBoostTutorial(BoostLibrary.ID_WHIP, BoostWhipScenarioStep3);
    }

    /// <summary>
    /// The free whips are granted: the lesson already counts as passed, though the whip is still to be used. Like every
    /// step that waits for the player, it lets the screen turn again (as the player allows), and the arrow follows.
    /// </summary>
    public void BoostWhipScenarioStep3()
    {
        User.tutorial.PassScenario(currentScenario);
        HiderWithHighlightedAreaManager.Instance.SetInputRestrictions();
        SetDefaultLayerToBoosts();
        DiHide();
        LogStep(2);
        Board.isTutorialBustBuy = false;
        cat?.SetActive(true);
        PointAtWhip(ArrowAgainDelaySeconds);
        WindowsManager.instance.ChangeTutorialHelp(currentScenario, null, 1);
        ShowLit(LitCells.None);
        SettingsManager.UnlockOrientation();
        Board.onWhipChooseCell += BoostWhipScenarioStep4;
    }

    /// <summary>The whip waits for the one lit cell; the screen may turn meanwhile, and the curtain follows the board.</summary>
    public void BoostWhipScenarioStep4()
    {
        LogStep(3);
        waitingForBoostUse = true;
        SetBoostBarEnabled(false);
        DiHide();
        needShowArrowForBoost = false;
        HideArrows();
        Board.onWhipChooseCell -= BoostWhipScenarioStep4;
        TutorialArrow.instance.Hide();

        availableCells.Clear();
        availableCells.Add(new(WhipCell.Row, WhipCell.Col));
        ShowHiderForCells(WhipCell.Row, WhipCell.Col, 1, 1);
        ShowArrowForCells(WhipCell.Row, WhipCell.Col, -90);
        SetAndSlideCat(2, 0.5f, true, false);
        SettingsManager.UnlockOrientation();
        Board.onHitCell += DiHide;
        Board.onHitCellEnded += BoostWhipScenarioStep5;
    }

    /// <summary>
    /// The whip has struck. The screen is let turn again only as the player allows: one who has fixed the orientation
    /// keeps it.
    /// </summary>
    public void BoostWhipScenarioStep5()
    {
        HiderWithHighlightedAreaManager.Instance.RemoveInputRestrictions();
        SetDefaultLayerToBoosts();
        LogStep(3);
        availableCells.Clear();
        Board.onHitCell -= DiHide;
        Board.onHitCellEnded -= BoostWhipScenarioStep5;
        SetAndSlideCat(3, 1.5f, true, false);
        SettingsManager.UnlockOrientation();
        waitingForBoostUse = false;
        Board.ResetActiveBoost();
        SetBoostBarEnabled(true);
        Board.isTutorialBustBuy = false;
        FinishScenario(true);
    }

    /// <summary>Lifts the boost bar's button <paramref name="id"/> (its place on the bar) onto a layer of its own.</summary>
    public void SetLayerToBoost(string nameLayer, int id)
    {
        if (TutorialBoostBar.ItemAt(id) is not { } item)
            return;
        item.Layer = nameLayer;
        if (!boostsTutorial.Contains(item))
            boostsTutorial.Add(item);
    }

    public void SetDefaultLayerToBoosts()
    {
        foreach (var item in boostsTutorial.Where(item => item.IsAlive()))
            item.Layer = Kit.UiLayer;
        boostsTutorial.Clear();
    }

    public void SetArrowOnBoost(float time)
    {
        if (TutorialBoostBar.Current() is not null)
            TutorialArrow.instance.Show(Screen.IsPortrait ? "UIPanelPortrait" : "UIPanelLandscape", time);
    }

    public static void HideArrows() =>
        Stage.FindAllTagged(TutorialArrow.BoostArrowTag).ForEach(arrow => arrow.SetActive(false));

    /// <summary>After a turn of the screen, points at the whip of the new orientation's boost bar once it is in.</summary>
    public IEnumerator<Wait> UpdateTutorialBoost()
    {
        if (!needShowArrowForBoost)
            yield break;
        Log.Warning("In courutine start");
        yield return Wait.Seconds(HudAfterTurnSeconds);
        Log.Warning("In courutine post");
        SetLayerToBoost(TutorialLayer, WhipItemIndex);
        SetArrowOnBoost(ArrowAfterTurnDelaySeconds);
    }

    void PointAtWhip(float delay)
    {
        needShowArrowForBoost = true;
        SetLayerToBoost(TutorialLayer, WhipItemIndex);
        SetArrowOnBoost(delay);
    }

    static void SetBoostBarEnabled(bool enabled) => BoostsPanelController.Live.ForEach(bar => bar.SetEnabled(enabled));
}
