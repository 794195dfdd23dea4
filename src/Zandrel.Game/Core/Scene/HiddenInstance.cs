namespace Zandrel.Game;

/// <summary>The base of a component that exists once, and makes a node for itself when it is first asked for.</summary>
public abstract class HiddenInstance<T> : Component
    where T : Component, new()
{
    static T? _instance;

    public static T Instance =>
        _instance.IsAlive() ? _instance : _instance = Stage.Find<T>() ?? new Node(typeof(T).Name).Add<T>();
}
