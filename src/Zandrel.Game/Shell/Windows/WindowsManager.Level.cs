namespace Zandrel.Game;

public sealed partial class WindowsManager
{
    public const string NoLivesTemplate = "Windows/WindowNoLives";

    /// <summary>The manager holds this window itself, rather than looking it up by path when it is asked for.</summary>
    Template? _noLivesPrefabWindow;

    /// <summary>Goes under the first "Panel" of the scene, so it leaves map panning alone until it starts.</summary>
    public void ShowNoLives()
    {
        _noLivesPrefabWindow ??= PrefabHelper.GetPrefab(NoLivesTemplate);
        PrefabHelper.InstantiatePrefab(_noLivesPrefabWindow, Stage.FindNode("Panel"), usetParentLayer: false);
    }

    public void ShowLevelFail(LevelData levelData) =>
        Show<LevelFailWindowController>("Windows/WindowLevelFail")?.Load(levelData);

    /// <summary>The level scene keeps a win window of its own; this one is for a win shown elsewhere.</summary>
    public void ShowLevelWin(LevelData levelData, LevelLibItem? nextLevelId) =>
        Show<LevelWinWindowController>("Windows/WindowLevelWin")?.Load(levelData, nextLevelId);

    public void ShowStartLevel(LevelLibItem level) =>
        Show<StartLevelWindowController>("Windows/WindowStartLevel")?.Load(level);

    /// <summary>
    /// The continue offer for what ran out. A boost that is no continuation has nothing to sell, and the level is
    /// lost: the fail window opens instead.
    /// </summary>
    /// <param name="onAction">The board's own way on, after a reload of the timer bombs.</param>
    public void ShowAdditionalMoves(LevelData levelData, BoostLibItem? boostLoosing, Action? onAction)
    {
        if (boostLoosing is null || AdditionalMovesWindowPrices.KeyOf(boostLoosing.id) is null)
        {
            Log.Warning($"No continue offer for boost {boostLoosing?.id}");
            ShowLevelFail(levelData);
            return;
        }
        Show<AdditionalMovesWindowController>(WindowAdditionalMovesTemplate.Path)
            ?.Load(levelData, boostLoosing, onAction);
    }

    /// <summary>Offers a boost that the player has none of. The caller pauses the board; the window resumes it.</summary>
    public void ShowAskBoost(int boostId) => Show<AskBoostWindowController>(WindowBoostAskTemplate.Path)?.Load(boostId);

    /// <summary>
    /// The stars picker, which the map's level button opens when the gate before the level's zone asks for more stars
    /// than the player has.
    /// </summary>
    public void ShowSelectLevel(LevelQuestLibItem questLevel)
    {
        if (Show<SelectLevelController>(SelectLevelWindowTemplate.Path) is { } picker)
            picker.stars_full.Text = "/" + questLevel.needs.GetStarTotalCountNeedItem().starCount;
    }

    public void ShowPrestartLevel(LevelData levelData, Action? callback) =>
        Show<PrestartLevelWindowController>("Windows/WindowPrestartLevel")?.Load(levelData, callback);
}
