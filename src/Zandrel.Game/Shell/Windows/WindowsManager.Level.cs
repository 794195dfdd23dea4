namespace Zandrel.Game;

public sealed partial class WindowsManager
{
    // TODO: the windows of a level.
    public void ShowNoLives() { }

    public void ShowLevelFail(LevelData levelData) =>
        Show<LevelFailWindowController>("Windows/WindowLevelFail")?.Load(levelData);

    /// <summary>The level scene keeps a win window of its own; this one is for a win shown elsewhere.</summary>
    public void ShowLevelWin(LevelData levelData, LevelLibItem? nextLevelId) =>
        Show<LevelWinWindowController>("Windows/WindowLevelWin")?.Load(levelData, nextLevelId);

    // TODO: the start window of a level; until it comes, the level starts at once.
    public void ShowStartLevel(LevelLibItem level) => GlobalSceneManager.instance.ShowLevel(level, []);

    // TODO: the continue offer.
    public void ShowAdditionalMoves(LevelData levelData, BoostLibItem boostLoosing, Action? onAction) { }

    public void ShowPrestartLevel(LevelData levelData, Action? callback) =>
        Show<PrestartLevelWindowController>("Windows/WindowPrestartLevel")?.Load(levelData, callback);
}
