namespace Zandrel.Game;

// TODO: derive from PlatformBase and speak to the network's plug-in.
public sealed class PlatformOK : PlatformWithoutNetwork
{
    public static PlatformOK Instance { get; } = new();

    public override string GetName() => "ok";

    public override void Init(Action? callback = null) => callback?.Invoke();

    protected override void OnUnsupportedCall() => throw NoNetwork();
}
