namespace Zandrel.Game;

/// <summary>
/// The window before a level: its number, the best stars, the limit, the goals and the boosts to take along. Play
/// starts the level with the ticked boosts, which the level spends as it loads; nothing is spent here.
/// </summary>
public sealed class StartLevelWindowController : SocialFriendsWindowController
{
    public required StartLevelBoostContentController boostContent;
    public StartLevelButtonsController buttonsController = null!;

    /// <summary>Set by the opener before the window's first frame.</summary>
    public LevelLibItem levelLib = null!;

    public void Load(LevelLibItem levelLib) => this.levelLib = levelLib;

    public override void OnClosed()
    {
        if (buttonsController.ToPlay)
            GlobalSceneManager.instance.ShowLevel(levelLib, boostContent.startBoosts);
        else if (GlobalSceneManager.instance.IsLevelScene() && buttonsController.ToMap)
            GlobalSceneManager.instance.ShowMapAccordingToContext(0);
        base.OnClosed();
    }

    protected override void OnFirstFrame()
    {
        base.OnFirstFrame();
        // Over a level, the window opens only once that level is over.
        LevelScene.instance?.ClearFinishedLevel();
        Open();
    }
}
