namespace Zandrel.Game;

/// <summary>The component on the root of a scene template.</summary>
public abstract class BaseScene : Component
{
    public virtual void UpdateOrientation(ScreenOrientation newOrientation) { }
}
