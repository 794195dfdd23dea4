namespace Zandrel.Game;

/// <summary>A row of an <see cref="InfiniteListPopulatorNew"/>. It keeps its entry, and always counts as visible.</summary>
public sealed class InfiniteItemNew : PooledRow;
