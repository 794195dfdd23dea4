namespace Zandrel.Playtest;

/// <summary>The game did not do what a script needed: it logged an error, never got there, or hid a button.</summary>
public sealed class PlaytestException(string message) : Exception(message);
