namespace Zandrel.Platform;

/// <summary>Everything that a host decides for one run of the game.</summary>
public sealed record LaunchSetup
{
    /// <summary>The user's data folder, which holds device/, shared/ and sandbox/.</summary>
    public required string DataFolder { get; init; }

    /// <summary>The compiled content, read-only.</summary>
    public required string ContentFolder { get; init; }

    public required IHostWindow Window { get; init; }

    /// <summary>Without one the game runs silent.</summary>
    public IAudioOutput? Audio { get; init; }

    public TimeProvider Clock { get; init; } = TimeProvider.System;

    public int Seed { get; init; }

    /// <summary>The system's language as a two-letter code.</summary>
    public string Language { get; init; } = "en";

    public bool IsDebugBuild { get; init; }
}

/// <summary>A reason why the game cannot start, worded for the player.</summary>
public sealed class LaunchException(string message, Exception? cause = null) : Exception(message, cause);
