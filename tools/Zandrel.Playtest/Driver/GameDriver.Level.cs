namespace Zandrel.Playtest;

public sealed partial class GameDriver
{
    /// <summary>The lessons of the first levels, and the one on the map.</summary>
    static readonly int[] Lessons = [1, 2, 3, 4, 5, 6, 7, 8, 100500];

    /// <summary>The level that is being played, or else the last one.</summary>
    public LevelData Level => LevelScene.levelData;

    public PlayPanel Board => PlayPanel.instance ?? throw Failure("No level is being played");

    public int MovesLeft => Level.turnLeftCount;

    /// <summary>
    /// The board has slid in from the screen's edge and rests in its place. A new board stands there for a few frames
    /// before the slide takes it away to bring it in, and a drag in that time misses its gems.
    /// </summary>
    public bool IsBoardSlidIn =>
        PlayPanel.instance is { } board
        && board.Node.Find<TweenPosition>() is { Enabled: false, Factor: >= 1 }
        && board.Node.Position == PlayPanel.playPanelPos;

    /// <summary>
    /// Loads the catalogs and the profile at once, in place of the loading and title screens. Starting a level does so
    /// by itself; call it first to arrange the profile, and run no frame in between.
    /// </summary>
    public UserData SkipTitle()
    {
        if (GlobalSceneManager.instance is null)
            Boot();
        var scenes = GlobalSceneManager.instance!;
        if (scenes.currentScene is not null)
            RunUntil(() => !scenes.isLoad);
        else if (scenes.isLoad)
            LoadAtOnce();
        return UserData.instance;
    }

    /// <summary>Goes to a level of the catalog, and returns when the player may move.</summary>
    public void StartLevel(int id, int[]? boosts = null, bool withTutorial = false)
    {
        SkipTitle();
        StartLevel(LevelLibrary.instance[id], boosts, withTutorial);
    }

    /// <summary>Goes to a level written as for <see cref="ReadLevel"/>, and returns when the player may move.</summary>
    public void StartLevel(string text, int[]? boosts = null)
    {
        SkipTitle();
        StartLevel(ReadLevel(text), boosts);
    }

    public void StartLevel(LevelLibItem level, int[]? boosts = null, bool withTutorial = false)
    {
        EnterLevel(level, boosts, withTutorial);
        WaitForLevel();
    }

    /// <summary>Goes to a level, and returns after its first frame, with the splash up and the goals banner to come.</summary>
    public void EnterLevel(LevelLibItem level, int[]? boosts = null, bool withTutorial = false)
    {
        var tutorial = SkipTitle().tutorial;
        if (!withTutorial)
            tutorial.passedScenarios.AddRange([.. Lessons.Except(tutorial.passedScenarios)]);

        var (scenes, previous) = (GlobalSceneManager.instance, Level);
        RunUntil(() => !scenes.inProcess);
        scenes.ShowLevel(level, [.. boosts ?? []]);
        RunUntil(() => Level != previous && Level.IsLoaded);
    }

    /// <summary>After a level's start or a turn of the window: runs frames until the board is in place and at rest.</summary>
    public void WaitForLevel() => WaitForLevel(orPlayDone: false);

    /// <summary>
    /// Like <see cref="WaitForLevel()"/>, but play may also end before the player can move, when the drop that fills the
    /// board at the start meets the goals. Tells whether the player may move.
    /// </summary>
    public bool WaitForLevelOrItsEnd()
    {
        WaitForLevel(orPlayDone: true);
        return !IsPlayDone;
    }

    void WaitForLevel(bool orPlayDone)
    {
        RunUntil(static () => !GlobalSceneManager.instance.hasSplash && PlayPanel.IsAvailable());
        Stage.Find<PrestartLevelWindowController>()?.Close(forced: true);
        RunUntil(() =>
            orPlayDone && IsPlayDone || Board.Node.Position == PlayPanel.playPanelPos && Board.interactionAllowed
        );
    }

    void LoadAtOnce()
    {
        LoadCatalogs();
        var user = UserData.instance;
        user.Load(null);
        user.privacyAccept = user.isCloudChainInited = true;
        Main.instance.PostLoad(null);
        user.BeginNewSession(prevEndedNow: false, difOnPause: 0, needSave: false, from: "", cloudSave: false);
        GlobalSceneManager.instance.isLoad = false;
    }
}
