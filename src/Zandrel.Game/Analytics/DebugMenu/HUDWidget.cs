namespace Zandrel.Game;

/// <summary>The widgets that the debug menu opens and closes.</summary>
public static partial class HUDWidget
{
    /// <summary>The size that the debug menu is laid out for; widgets place their windows on it.</summary>
    public const float MenuWidth = 960;

    /// <inheritdoc cref="MenuWidth"/>
    public const float MenuHeight = 640;
}
