namespace Zandrel.Game;

// TODO: the whole cat.
public sealed class HungryCatData;
