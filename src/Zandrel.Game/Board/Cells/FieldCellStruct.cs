namespace Zandrel.Game;

// TODO: the cell record.
public sealed class FieldCellStruct;
