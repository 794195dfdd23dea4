namespace Zandrel.Playtest;

/// <summary>How one game of the bot went.</summary>
/// <param name="Stars">0 for a loss.</param>
/// <param name="Undos">Moves that the bot took back; they count among its moves all the same.</param>
/// <param name="Hang">The board never came to rest: what it was waiting for.</param>
/// <param name="Fault">What was wrong with the resting board, or the exception that ended the game.</param>
/// <param name="Trail">The bot's gestures and boosts in order, for a reader to retrace them.</param>
public sealed record GameRecord(
    int Level,
    int Seed,
    bool Won = false,
    int Stars = 0,
    int Score = 0,
    int Moves = 0,
    double GameSeconds = 0,
    int Continues = 0,
    int Undos = 0,
    string? Hang = null,
    string? Fault = null,
    string Trail = ""
)
{
    public bool IsSound => Hang is null && Fault is null;
}
