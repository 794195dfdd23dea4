namespace Zandrel.Game;

// TODO: the whole view.
public sealed class HungryCatView : Component;
