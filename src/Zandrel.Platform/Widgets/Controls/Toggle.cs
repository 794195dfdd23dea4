namespace Zandrel.Platform;

/// <summary>A check box or a tab: a click turns it over. It adds the node's collider.</summary>
public sealed class Toggle : Component, IPointerReceiver
{
    /// <summary>Raised whenever the value changes, by a click or by code.</summary>
    public event Action<bool>? Changed;

    /// <summary>Active while the toggle is on.</summary>
    public Node? OnMark { get; set; }

    /// <summary>Active while the toggle is off.</summary>
    public Node? OffMark { get; set; }

    /// <summary>Of the toggles under this node that name it, only one is on, and a click does not turn that one off.</summary>
    public Node? Group { get; set; }

    /// <summary>When false, clicks are taken but change nothing.</summary>
    public bool IsInteractable { get; set; } = true;

    public bool IsOn
    {
        get;
        set
        {
            if (field == value)
                return;
            field = value;
            if (value)
                TurnOthersOff();
            ShowMarks();
            Changed?.Invoke(value);
        }
    }

    void IPointerReceiver.OnClick()
    {
        if (IsInteractable)
            IsOn = !IsOn || Group is not null;
    }

    protected override void OnCreate()
    {
        Node.GetOrAdd<Collider>();
        ShowMarks();
    }

    void TurnOthersOff()
    {
        foreach (var other in Group?.FindAllBelow<Toggle>(includeInactive: true) ?? [])
        {
            if (other != this && other.Group == Group)
                other.IsOn = false;
        }
    }

    void ShowMarks()
    {
        OnMark?.SetActive(IsOn);
        OffMark?.SetActive(!IsOn);
    }
}
