namespace Zandrel.Game;

/// <summary>The platform of a guest. Asking it for anything social is a mistake, and throws.</summary>
public sealed class PlatformLocal : PlatformWithoutNetwork
{
    public const string name = "local";

    public static PlatformLocal instance { get; } = new();

    public override string GetName() => name;

    public override void Init(Action? callback = null) => callback?.Invoke();

    protected override void OnUnsupportedCall() => throw NoNetwork();
}
