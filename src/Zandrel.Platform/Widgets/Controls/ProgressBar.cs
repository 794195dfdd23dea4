namespace Zandrel.Platform;

/// <summary>Shows a value from 0 to 1 by filling a picture.</summary>
public sealed class ProgressBar : Component
{
    public event Action<float>? Changed;

    /// <summary>The filling, at the size it has when the bar is full.</summary>
    public required Picture Foreground { get; init; }

    /// <summary>Rides on the end of a bar that fills rightward.</summary>
    public Node? Thumb { get; set; }

    public float Value
    {
        get;
        set
        {
            var before = field;
            field = value > 0 ? Math.Min(value, 1) : 0;
            if (Node is not null)
                Show();
            if (field != before)
                Changed?.Invoke(field);
        }
    }

    protected override void OnCreate() => Show();

    void Show()
    {
        Foreground.FillAmount = Value;
        Thumb?.WorldXY = Foreground.Node.ToWorld(Foreground.LocalBounds.PointAt(new(Value, 0.5f)));
    }
}
