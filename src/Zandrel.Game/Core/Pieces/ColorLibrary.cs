namespace Zandrel.Game;

public sealed class ColorLibrary : Catalog<ColorLibrary, ColorLibItem>;

/// <summary>One gem colour, known by its id.</summary>
public sealed class ColorLibItem : BaseLibItem;
