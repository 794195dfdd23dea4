namespace Zandrel.Game;

// TODO: the pools of the board's views.
public sealed partial class ContentHelper : Component
{
    public static ContentHelper instance = null!;

    public void Init() { }

    public void PreloadGems(int count) { }

    public void Clear() { }

    protected override void OnCreate() => instance = this;
}
