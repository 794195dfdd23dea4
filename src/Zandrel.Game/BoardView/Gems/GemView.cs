namespace Zandrel.Game;

// TODO: the whole view.
public sealed partial class GemView : Component;
