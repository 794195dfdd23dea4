namespace Zandrel.Game;

/// <summary>Carries a hit fish from its cell into a hungry cat's mouth, shrinking it on the way.</summary>
public sealed class FeedCatAnimator : Component
{
    public const string ResourceName = "FeedCat";
    public const float DURATION = 0.75f;

    public required TweenPosition positionAnimator;
    public required TweenScale scaleAnimator;

    public float Duration
    {
        get => positionAnimator.Duration;
        set => positionAnimator.Duration = scaleAnimator.Duration = value;
    }

    public static FeedCatAnimator Create() => PrefabHelper.InstantiatePrefab(ResourceName).Get<FeedCatAnimator>();

    /// <summary>The fish flies to the mouth mark of the phase the cat shows now, before this fish is eaten.</summary>
    public void Load(GemView gemView, HungryCatData catData, Action onFinish)
    {
        Node.SetParent(gemView.Node, keepWorldPlacement: false);
        (Node.Position, Node.Scale) = (Vector3.Zero, Vector2.One);
        positionAnimator.From = Vector3.Zero;
        positionAnimator.To = MouthOffset(gemView, catData);
        Duration = DURATION;

        // The fish's picture rides on the tween for the flight, and goes home before its view is cleaned up.
        var holder = (gemView.State as FishGemViewState)?.FishSprite?.Node.Parent;
        var (home, homePlace) = (holder?.Parent, holder?.Position ?? default);
        holder?.SetParent(positionAnimator.Node, keepWorldPlacement: false);

        PlayPanel.instance?.Invoke(
            DURATION,
            () =>
            {
                if (holder.IsAlive() && home.IsAlive())
                {
                    holder.SetParent(home, keepWorldPlacement: false);
                    holder.Position = homePlace;
                }
                Node.Destroy();
                onFinish();
            }
        );
        positionAnimator.ResetToBeginning();
        positionAnimator.PlayForward();
        scaleAnimator.ResetToBeginning();
        scaleAnimator.PlayForward();
    }

    /// <summary>The way from the fish to the cat's place, plus the mark of the mouth, in the fish's own frame.</summary>
    static Vector3 MouthOffset(GemView gemView, HungryCatData catData)
    {
        if (catData.CatView is not { cellView: { } cat } view)
            return Vector3.Zero;
        var mouth =
            view.HungryCatMouthTransform is { } marks && marks.Children.Count >= catData.CurrentPhase
                ? marks.Children[catData.CurrentPhase - 1].WorldXY
                : cat.Node.WorldXY;
        return new(gemView.Node.ToLocal(mouth), 0);
    }
}
