namespace Zandrel.Game;

/// <summary>A group of reminders that the player can silence on its own.</summary>
public readonly record struct AndroidNotificationChannel(
    string? Id,
    string? Name,
    EImportance Importance,
    bool EnableLights,
    bool EnableVibration,
    int[] VibrationPattern
)
{
    public AndroidNotificationChannel(string? id, string? name, EImportance importance)
        : this(id, name, importance, true, true, [100, 200, 300, 400, 500, 400, 300, 200, 400]) { }
}

public enum EImportance
{
    None = 0,
    Low = 2,
    Default = 3,
    High = 4,
}
