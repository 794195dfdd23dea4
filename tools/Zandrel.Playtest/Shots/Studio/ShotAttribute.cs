namespace Zandrel.Playtest;

/// <summary>
/// Marks a <c>static void Scene(GameDriver game, Album album)</c> that ./tool shots runs in each orientation and
/// language. A scene that takes no picture itself is photographed at its end, under its own name.
/// </summary>
[AttributeUsage(AttributeTargets.Method)]
public sealed class ShotAttribute : Attribute
{
    /// <summary>Starts on an empty stage, without booting the game.</summary>
    public bool Bare { get; set; }

    public bool Debug { get; set; }

    public bool Offline { get; set; }

    /// <summary>The build flavour to run as, for what the shipped one hides; null for the shipped one.</summary>
    public string? Flavour { get; set; }
}
