namespace Zandrel.Game;

public sealed partial class WindowsManager
{
    // TODO: the windows of a level.
    public void ShowNoLives() { }

    // TODO: the fail window.
    public void ShowLevelFail(LevelData levelData) { }

    // TODO: the continue offer.
    public void ShowAdditionalMoves(LevelData levelData, BoostLibItem boostLoosing, Action? onAction) { }

    public void ShowPrestartLevel(LevelData levelData, Action? callback) =>
        Show<PrestartLevelWindowController>("Windows/WindowPrestartLevel")?.Load(levelData, callback);
}
