namespace Zandrel.Game;

// TODO: derive from PlatformBase and speak to the network's plug-in.
public sealed class PlatformVK : PlatformWithoutNetwork
{
    public static PlatformVK Instance { get; } = new();

    public override string GetName() => "vk";

    public override void Init(Action? callback = null) => callback?.Invoke();

    protected override void OnUnsupportedCall() => throw NoNetwork();
}
