namespace Zandrel.Game;

// TODO: the scene switcher.
public sealed partial class GlobalSceneManager : Component
{
    public static GlobalSceneManager instance = null!;

    /// <summary>The first loading is still running.</summary>
    public bool isLoad = true;

    protected override void OnCreate() => instance = this;
}
