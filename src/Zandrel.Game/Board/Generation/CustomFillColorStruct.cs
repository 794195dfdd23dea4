namespace Zandrel.Game;

// TODO: the record of a pre-placed gem.
public sealed class CustomFillColorStruct;
