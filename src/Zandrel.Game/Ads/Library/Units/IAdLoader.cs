namespace Zandrel.Game;

/// <summary>Loads the ads of one kind.</summary>
public interface IAdLoader
{
    bool IsLoading { get; }

    bool IsLoaded { get; }

    /// <summary>Seconds to wait before the next load; 0 after a load that filled.</summary>
    float FailedLoadDelay { get; }

    /// <summary>Does nothing, and never calls back, while the unit is loading or loaded.</summary>
    void LoadAd(Action<bool>? onDone);
}
