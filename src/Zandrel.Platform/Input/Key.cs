namespace Zandrel.Platform;

/// <summary>The keys that the game cares about. Typed letters arrive as text instead.</summary>
public enum Key
{
    /// <summary>The Back key.</summary>
    Escape,
    Enter,
    Backspace,
    Delete,
    Left,
    Right,
    Up,
    Down,
    Home,
    End,

    /// <summary>The system's shortcut for pasting.</summary>
    Paste,

    /// <summary>The system's shortcut for copying.</summary>
    Copy,
    LeftControl,
    RightControl,
    LeftAlt,
    LeftShift,
}
