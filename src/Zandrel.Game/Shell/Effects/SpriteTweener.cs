namespace Zandrel.Game;

/// <summary>A light, linear tween of the sprite on its node, played from the start in either direction.</summary>
public abstract class SpriteTweener<T> : Component
    where T : struct
{
    public T from;
    public T to;

    /// <summary>The length of the tween in seconds.</summary>
    public float speed;
    public bool isPlayOnEnable;

    bool __isEnabled;
    bool __isPlayingForward;
    float __timeSinceTweenStart;

    protected Drawable __target => Node.Get<Drawable>();

    public void Play(bool forward) => (__isEnabled, __isPlayingForward, __timeSinceTweenStart) = (true, forward, 0);

    /// <summary>Shows the value at that fraction of the way from <see cref="from"/> to <see cref="to"/>.</summary>
    protected abstract void Show(float fraction);

    protected override void OnCreate()
    {
        if (isPlayOnEnable)
            Play(forward: true);
    }

    protected override void OnFrame()
    {
        if (!__isEnabled)
            return;

        __timeSinceTweenStart += Time.Delta;
        __isEnabled = __timeSinceTweenStart < speed;
        var played = __isEnabled ? __timeSinceTweenStart / speed : 1;
        Show(__isPlayingForward ? played : 1 - played);
    }
}
