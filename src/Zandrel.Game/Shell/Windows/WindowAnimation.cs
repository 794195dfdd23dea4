namespace Zandrel.Game;

/// <summary>How a window comes and goes. It lies on the window's root, which it keeps unseen until the window opens.</summary>
public abstract class WindowAnimation : Component
{
    /// <summary>The local position that puts a window in the middle of the screen.</summary>
    public static Vector3 RestingPlace(Node window)
    {
        if (window.Find<CentredOrigin>() is not null)
            return Vector3.Zero;
        var size = Bounds.Of(window).Size;
        return new(-size.X / 2, size.Y / 2, 0);
    }

    public abstract void Open(Action? completeDelegate);

    public abstract void Close(Action? completeDelegate);

    protected override void OnFirstFrame() => Node.Find<Panel>()?.Alpha = 0;

    protected void Play(Tween tween, Action? completeDelegate)
    {
        if (completeDelegate is not null)
            tween.OnFinished(completeDelegate, once: true);
        Node.Add(tween);
    }
}

/// <summary>Marks a window whose origin is its middle. Any other has it at the top left corner of its bounds.</summary>
public sealed class CentredOrigin : Component;
