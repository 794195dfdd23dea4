namespace Zandrel.Platform;

/// <summary>Something that the player did, as the host reports it. Positions are screen pixels from the bottom left.</summary>
public abstract record InputEvent
{
    public sealed record Press(Vector2 Position, int Finger = 0) : InputEvent;

    public sealed record Move(Vector2 Position, int Finger = 0) : InputEvent;

    public sealed record Release(Vector2 Position, int Finger = 0) : InputEvent;

    /// <summary>Notches of the wheel; positive is away from the player.</summary>
    public sealed record Wheel(float Notches) : InputEvent;

    public sealed record KeyDown(Key Key) : InputEvent;

    public sealed record KeyUp(Key Key) : InputEvent;

    public sealed record Text(string Typed) : InputEvent;
}
