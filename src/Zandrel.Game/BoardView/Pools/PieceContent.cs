/*
 * Each class here names the symbols of one kind of piece and registers their pools in its
 * constructor, so that the Clear and Pools it inherits cover them. ColorContent makes the coloured
 * ones once per colour, ContentHelper makes the rune and garbage groups, and ShellContent serves
 * both CellContent and ColorContent. No clip is built until a pool's first Pop, so a wrong symbol
 * name throws there and not in these constructors.
 */
namespace Zandrel.Game;

// The small groups: a pool or two for one kind of piece.

public sealed class GemContent : PoolGroup
{
    public GemContent(int colorID) => gemHelper = AddPool(ClipLibraries.Gems, "gem_" + colorID);

    public MovieClipPoolHelper gemHelper { get; }
}

/// <summary>
/// The piece and its blast are separate symbols, so both must exist in the gem library for every
/// colour.
/// </summary>
public sealed class ClewContent : PoolGroup
{
    public ClewContent(int colorID)
    {
        gemHelper = AddPool(ClipLibraries.Gems, "klubok_gem_" + colorID);
        blastHelper = AddPool(ClipLibraries.Gems, "klubok_blast_" + colorID);
    }

    public MovieClipPoolHelper gemHelper { get; }
    public MovieClipPoolHelper blastHelper { get; }
}

public sealed class BirdContent : PoolGroup
{
    public BirdContent(int colorID)
    {
        bird = AddPool(ClipLibraries.Gems, "bird_" + colorID);
        boom = AddPool(ClipLibraries.Gems, "bird_boom_" + colorID);
    }

    public MovieClipPoolHelper bird { get; }
    public MovieClipPoolHelper boom { get; }
}

/// <summary>
/// Only the bomb itself is coloured; the pool for its explosion is timerBombBoom in
/// SpecialEffectsContent.
/// </summary>
public sealed class TimerBombContent : PoolGroup
{
    public TimerBombContent(int colorID) => timerbomb = AddPool(ClipLibraries.Gems, "bomb_" + colorID);

    public MovieClipPoolHelper timerbomb { get; }
}

public sealed class FishContent : PoolGroup
{
    public FishContent(int colorID) => gemHelper = AddPool(ClipLibraries.Gems, "fish_" + colorID);

    public MovieClipPoolHelper gemHelper { get; }
}

public sealed class RuneContent : PoolGroup
{
    /// <summary>
    /// Takes the symbol number that ContentHelper.GetRuneID returns, not the gem id: gem 10 arrives
    /// here as 2 and uses rune_2.
    /// </summary>
    public RuneContent(string runeNumber) => runeHelper = AddPool(ClipLibraries.Gems, "rune_" + runeNumber);

    public MovieClipPoolHelper runeHelper { get; }
}

public sealed class MovableGarbageContent : PoolGroup
{
    /// <summary>
    /// The 11 is a symbol number. Element id 11 is something else, and uses shell_8.
    /// </summary>
    public MovableGarbageContent() => movableGarbageHelper = AddPool(ClipLibraries.Tiles, "shell_11");

    public MovieClipPoolHelper movableGarbageHelper { get; }
}

public sealed class AntilineGarbageContent : PoolGroup
{
    public AntilineGarbageContent() => antilineGarbageHelper = AddPool(ClipLibraries.Tiles, "shell_17");

    public MovieClipPoolHelper antilineGarbageHelper { get; }
}

/// <summary>One stage of a shell or block, and the pieces that it breaks into.</summary>
public sealed class ShellContent : PoolGroup
{
    /// <summary>
    /// Expects a number already translated by GetCellID or GetShellID, and uses it for both
    /// symbols, so the whole shell and its fragments always match.
    /// </summary>
    public ShellContent(string shellNumber)
    {
        shell = AddPool(ClipLibraries.Tiles, "shell_" + shellNumber);
        partsFront = AddPool(ClipLibraries.Tiles, "parts_front_" + shellNumber);
    }

    public MovieClipPoolHelper shell { get; }
    public MovieClipPoolHelper partsFront { get; }
}
