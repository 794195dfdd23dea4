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

    // TODO: the continue offer.
    public void ShowAdditionalMoves(LevelData levelData, BoostLibItem boostLoosing, Action? onAction) { }

    // TODO: the window that offers a boost the player has none of; the board stays paused until it closes.
    public void ShowAskBoost(int boostId) { }

    public void ShowPrestartLevel(LevelData levelData, Action? callback) =>
        Show<PrestartLevelWindowController>("Windows/WindowPrestartLevel")?.Load(levelData, callback);
}
