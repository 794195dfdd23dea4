namespace Zandrel.Game;

/// <summary>Which mediator serves the ads; only the device's own ad network is built.</summary>
public enum EAdMediator
{
    Unknown = 0,
    DeviceNetwork = 1,
}
