namespace Zandrel.Platform;

/// <summary>The names of the world's sorting layers.</summary>
public static class SortingLayers
{
    public const string Back = "Back";
    public const string Default = "Default";
    public const string Front = "Front";

    /// <summary>The <see cref="Drawable.SortingLayer"/> of that name.</summary>
    public static int ValueOf(string name) =>
        name switch
        {
            Back => -1,
            Default => 0,
            Front => 1,
            _ => throw new ArgumentException($"There is no sorting layer \"{name}\"", nameof(name)),
        };
}
