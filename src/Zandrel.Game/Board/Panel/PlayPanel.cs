namespace Zandrel.Game;

/// <summary>
/// The board of the level scene: it takes the player's touches, plays out each move and decides when play ends. Every
/// animated step holds a lock, and whenever the last one is released the settle chain picks what happens next.
/// </summary>
public sealed partial class PlayPanel : Component
{
    /// <summary>The time-freeze boost holds the level's clock.</summary>
    public static bool isFreezeTime;

    /// <summary>Hints may show; the win window stops them.</summary>
    public static bool canShowAvailableTurn;

    public required GemsLayer gemsLayer;
    public required CellsLayer cellsLayer;
    public required FieldLayer fieldLayer;
    public required Template scorePopupTemplate;

    /// <summary>False until the level has loaded, and while an undo rebuilds the board.</summary>
    public bool isLoaded;

    /// <summary>The level scene's routing of the result.</summary>
    public Action? OnPlayDoneCallback;

    /// <summary>The score of a simple gem, on which every other gem's score is built.</summary>
    public int simpleGemPoints;

    // The tuning's scores, taken as the level loads.
    public int fetterHitScore;
    public int runeGoalScore;
    public int shellHitScore;
    public int quicksandHitScore;
    public int blockHitScore;
    public int movableGarbageHitScore;
    public int antilineGarbageHitScore;
    public float colorBombHitScoreCoef;
    public float bombHitScoreCoef;
    public float lineHitScoreCoef;

    /// <summary>Matches since the board was last at rest: the score multiplier.</summary>
    public int matchChainCounter;

    /// <summary>The cells of the last match that held a clew.</summary>
    public List<CellData> clewIgnoredCells = [];

    /// <summary>The main cell of the last test of a match's shape.</summary>
    public CellData? _mainCell;

    public delegate void HitCellDelegate();

    /// <summary>A whip was applied, a swap has ended its animation, or a match begins.</summary>
    public event HitCellDelegate? onHitCell;

    /// <summary>A move has played out, and the goals have been tested.</summary>
    public event HitCellDelegate? onHitCellEnded;

    /// <summary>The cell was hit, or has asked for a gem.</summary>
    public event Action<CellData>? onHitCellComplete;

    /// <summary>The board of the level scene; null outside a level.</summary>
    public static PlayPanel? instance
    {
        get => field.IsAlive() ? field : null;
        private set;
    }

    /// <summary>An empty level until <see cref="Load"/>.</summary>
    public LevelData level { get; private set; } = new();

    /// <summary>Scatters the sprites of a front and a back clip as debris, then calls back.</summary>
    public Action<MovieClip?, MovieClip?, Action> ShowParts { get; set; } = static (_, _, onDone) => onDone();

    static GemLibrary Kinds => GemLibrary.instance;

    static Controls Tuning => Controls.instance;

    static int Now => QBExtension.GetTimestamp();

    public static bool IsAvailable() => instance is { level.IsLoaded: true };

    protected override void OnCreate()
    {
        instance = this;

        // A board may be built before the catalogs have loaded, to hold the mechanics of a bare model.
        colOfGenerateGemsAfrerWin = Controls.instance?.countOfGenerateGemsAfterWin ?? 0;

        // The first frame needs the level, so it waits for Load, whichever order the scene's components start in.
        Enabled = false;
    }

    protected override void OnFrame()
    {
        AdvanceHintTimer();
        TrackTesterKeys();
    }

    protected override void OnDestroy()
    {
        // The freeze's end is a timed call on this board, which dies with it; the next level's clock must run.
        isFreezeTime = false;
        WhirlsManager.ForgetWhirlTemplate();
        if (PointerRouter.FallThrough == Node)
            PointerRouter.FallThrough = null;
    }
}
