namespace Zandrel.Game;

public interface IAdUnitIdData
{
    string GetUnitId(EAdType adType);
}

public interface IAdTestDevicesData
{
    IReadOnlyList<string> GetTestDevices();
}

public interface IAdCooldownData
{
    /// <summary>Seconds to wait before a unit that failed to load tries again; 0 or less leaves the library's own.</summary>
    float GetLoadFailedCooldown(EAdType adType);
}

/// <summary>No kind has a unit, until the host says otherwise.</summary>
public class AdUnitIdData : IAdUnitIdData
{
    public virtual string GetUnitId(EAdType adType) => "";
}

public class AdTestDevicesData : IAdTestDevicesData
{
    public virtual IReadOnlyList<string> GetTestDevices() => [];
}

public class AdCooldownData : IAdCooldownData
{
    public virtual float GetLoadFailedCooldown(EAdType adType) => 0;
}

/// <summary>What the host tells the ads library: its unit ids, test devices and retry delays.</summary>
public sealed class AdGameData
{
    public IAdUnitIdData AdUnitIdData { get; init; } = new AdUnitIdData();

    public IAdTestDevicesData AdTestDevicesData { get; init; } = new AdTestDevicesData();

    public IAdCooldownData AdCooldownData { get; init; } = new AdCooldownData();
}
