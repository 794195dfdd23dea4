namespace Zandrel.Game;

/// <summary>
/// The board of the level scene: it takes the player's touches, plays out each move and decides when play ends. Every
/// animated step holds a lock, and whenever the last one is released the settle chain picks what happens next.
/// </summary>
public sealed partial class PlayPanel : Component
{
    /// <summary>The time-freeze boost holds the level's clock.</summary>
    public static bool isFreezeTime;

    public required GemsLayer gemsLayer;
    public required CellsLayer cellsLayer;
    public required FieldLayer fieldLayer;

    /// <summary>False until the level has loaded, and while an undo rebuilds the board.</summary>
    public bool isLoaded;

    /// <summary>The level scene's routing of the result.</summary>
    public Action? OnPlayDoneCallback;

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

    static int Now => QBExtension.GetTimestamp();

    public static bool IsAvailable() => instance is { level.IsLoaded: true };

    public void Load(
        LevelScene scene,
        LevelData level,
        Action playDoneCallback,
        Action<MovieClip?, MovieClip?, Action> ShowParts
    )
    {
        isLoaded = false;
        this.level = level;
        this.ShowParts = ShowParts;
        OnPlayDoneCallback = playDoneCallback;

        FitCellsToGrid();
        isLoaded = true;
        Enabled = true;
    }

    protected override void OnCreate()
    {
        instance = this;

        // The first frame needs the level, so it waits for Load, whichever order the scene's components start in.
        Enabled = false;
    }
}
