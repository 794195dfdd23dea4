namespace Zandrel.Game;

/// <summary>One entry of the debug menu: a toggle and the template of the widget that it makes.</summary>
public sealed class HUDComponents
{
    public string button_name = "";

    /// <summary>Its name is also the name of the widget's node, by which the menu finds and destroys it.</summary>
    public Template prefab = null!;

    /// <summary>The widget exists while this is true, once the player has touched the screen.</summary>
    public bool isActive;
}
