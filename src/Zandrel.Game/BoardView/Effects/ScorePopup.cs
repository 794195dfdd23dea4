namespace Zandrel.Game;

/// <summary>The points that rise over a cell, and then go.</summary>
public sealed class ScorePopup : Component
{
    static readonly Vector3 Rise = new(0, 30, 0);

    public required TweenPosition tweenPosition;
    public required ImageDigit imageDigit;

    public void Load(int score) => imageDigit.Load(score, isColor: true);

    public void SetPosition(Vector3 position)
    {
        Node.Position = tweenPosition.From = position;
        tweenPosition.To = position + Rise;
    }

    protected override void OnCreate() => tweenPosition.OnFinished(OnTweenEnd);

    void OnTweenEnd() => Node.Destroy();
}
