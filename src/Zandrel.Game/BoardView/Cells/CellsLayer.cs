namespace Zandrel.Game;

// TODO: the whole layer.
public sealed partial class CellsLayer : Component;
