namespace Zandrel.Game;

// Members that the board's loading, the combos and the settle chain provide; these stand in until they do.
public sealed partial class PlayPanel { }
