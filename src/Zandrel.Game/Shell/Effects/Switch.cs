namespace Zandrel.Game;

/// <summary>Shows one of two nodes for on and off.</summary>
public sealed class Switch : Component
{
    /// <summary>Shown while the switch is off.</summary>
    public required Node disabled;

    /// <summary>Shown while the switch is on.</summary>
    public required Node isEnabled;

    bool state;

    public bool GetState() => state;

    public void SetState(bool state)
    {
        this.state = state;
        isEnabled.SetActive(state);
        disabled.SetActive(!state);
    }

    public void SwitchState() => SetState(!state);
}
