namespace Zandrel.Game;

/// <summary>The network of another build flavour. It is never selected here, and lets most calls pass in silence.</summary>
public sealed class PlatformFB : PlatformWithoutNetwork
{
    public const string name = "fb";

    public static PlatformFB Instance { get; } = new();

    public override string GetName() => name;

    public override void Init(Action? callback = null) { }

    protected override void OnUnsupportedCall() { }
}
