namespace Zandrel.Game;

/// <summary>A player on a social network, or the guest. Each has a profile of their own on the device.</summary>
public readonly record struct Account(string Platform, string Id)
{
    public static Account Current => new(SettingsManager.GetPlatform(), SettingsManager.GetId());

    public bool IsGuest => Platform == PlatformLocal.name;

    public string Key => $"{Platform}_{Id}";
}
