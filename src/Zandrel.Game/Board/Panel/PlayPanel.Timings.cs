namespace Zandrel.Game;

// All in seconds.
public sealed partial class PlayPanel
{
    /// <summary>A cell that gave up its gem asks for the next after a random time between these two.</summary>
    public const float MIN_TEMP_FILLNESS_TIME = 0.02f;
    public const float MAX_TEMP_FILLNESS_TIME = 0.05f;

    /// <summary>How long the hole of a destroyed gem stays open.</summary>
    public const float BLOW_ANIM_TIMEOUT = 0.15f;

    // For each cell of distance.
    public const float LINE_HIT_WAVE_SPEED = 0.08f;
    public const float COIN_HIT_WAVE_SPEED = 0.18f;
    public const float COLOR_BLAST_TIME_PER_CELL = 0.15f;
    public const float CLEW_BLAST_TIME_PER_CELL = 0.2f;

    /// <summary>Between the sparks of two colour bombs swapped together.</summary>
    public const float BLOW_ALL_BLAST_SPEED = 0.015f;

    /// <summary>Added to the time of the swap in which a coin springs back before it fires.</summary>
    public const float COIN_SWAP_TIME_ADJUSTMENT = -0.16f;
    public const float COIN_HIT_WAVE_DELAY = 0.17f;

    public const float WINNING_BONUS_POINTS_DELAY = 0.3f;
}
