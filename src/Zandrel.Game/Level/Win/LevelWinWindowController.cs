namespace Zandrel.Game;

// TODO: the win window.
public sealed class LevelWinWindowController : WindowController
{
    public void Load(LevelData levelData, LevelLibItem? nextLevel) => Open();

    static class Templates
    {
        [Template("Windows/WindowLevelWin")]
        static Node Build() => Kit.Window(null, 560, 520).Root.Add<LevelWinWindowController>().Node;
    }
}
