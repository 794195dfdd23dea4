namespace Zandrel.Game;

public sealed partial class PlayPanel { }
