namespace Zandrel.Game;

// TODO: the spinner, and the template "Windows/WindowLoading".
public sealed class LoadingWindowController : Component;
