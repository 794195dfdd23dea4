namespace Zandrel.Playtest;

/// <summary>How one damaged form of an input went.</summary>
/// <param name="MidPlay">The damage came while the player was on the map, rather than before the start.</param>
/// <param name="Reached">How many times the damaged input reached the game: replies, downloads or messages changed.</param>
/// <param name="Errors">The errors that the game logged about it, which a player or a developer would read.</param>
/// <param name="Fault">Why the case failed; null when the player could go on as before.</param>
public sealed record FuzzCase(
    string Input,
    int Number,
    DamageKind Kind,
    bool MidPlay,
    int Reached,
    string[] Errors,
    string? Fault
)
{
    public bool IsSound => Fault is null;
}
