namespace Zandrel.Platform;

/// <summary>Where the host puts the outside services (store, ad network, plug-ins) and the game finds them.</summary>
public static class Service
{
    static readonly Dictionary<Type, object> Provided = [];

    public static void Provide<T>(T service)
        where T : class => Provided[typeof(T)] = service;

    public static T Get<T>()
        where T : class =>
        (T?)Provided.GetValueOrDefault(typeof(T))
        ?? throw new InvalidOperationException($"The host provides no {typeof(T).Name}");
}
