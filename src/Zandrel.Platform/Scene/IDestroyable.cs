using System.Diagnostics.CodeAnalysis;

namespace Zandrel.Platform;

/// <summary>A node or a component: something whose fields stay readable after it is gone.</summary>
public interface IDestroyable
{
    bool IsDestroyed { get; }

    void DestroyNow();
}

public static class DestroyableExtensions
{
    /// <summary>The one test for "is it there?": false for null and for the destroyed alike, which `?.` is not.</summary>
    public static bool IsAlive([NotNullWhen(true)] this IDestroyable? thing) => thing is { IsDestroyed: false };
}
