namespace Zandrel.Game;

/// <summary>The points that rise over a cell, and then go.</summary>
public sealed class ScorePopup : Component
{
    static readonly Vector3 Rise = new(0, 30, 0);

    /// <summary>The size of a match's points, and of a whole turn's bonus.</summary>
    public const float FullSize = 1;

    /// <summary>
    /// The size of the points that a blow scores on each cell it strikes: a combo strikes dozens at once, and their
    /// numbers are a sprinkle under its light rather than a wall over it.
    /// </summary>
    public const float HitSize = 0.5f;

    public required TweenPosition tweenPosition;
    public required ImageDigit imageDigit;

    public void Load(int score) => imageDigit.Load(score, isColor: true);

    /// <summary>Scales the number that the popup grows to.</summary>
    public void SetSize(float size)
    {
        var grow = Node.Get<TweenScale>();
        (grow.From, grow.To) = (grow.From / grow.To.X * size, new(size));
        grow.Sample(grow.Factor);
    }

    /// <summary>Keeps the number hidden and still for that long before it pops, rises and fades as usual.</summary>
    public void Wait(float seconds)
    {
        if (seconds <= 0)
            return;
        Node.Get<TweenScale>().Delay = Node.Get<TweenAlpha>().Delay = tweenPosition.Delay = seconds;
        Node.Scale = Vector2.Zero;
    }

    public void SetPosition(Vector3 position)
    {
        Node.Position = tweenPosition.From = position;
        tweenPosition.To = position + Rise;
    }

    protected override void OnCreate() => tweenPosition.OnFinished(OnTweenEnd);

    void OnTweenEnd() => Node.Destroy();
}
