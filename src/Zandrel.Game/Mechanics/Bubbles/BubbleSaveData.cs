namespace Zandrel.Game;

/// <summary>A bubble in an undo snapshot.</summary>
public sealed record BubbleSaveData(int currentLayerCount);
