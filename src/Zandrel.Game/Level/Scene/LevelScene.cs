namespace Zandrel.Game;

// TODO: the level scene.
public sealed partial class LevelScene : BaseScene
{
    public static LevelLibItem levelLib = null!;
    public static List<int> startBoosts = [];
    public static bool shownQuitConfirm;

    public void AddGemProcess(Func<bool> process) { }
}
