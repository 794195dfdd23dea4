namespace Zandrel.Game;

// TODO: the fish's flight, and its template "FeedCat".
public sealed class FeedCatAnimator : Component
{
    public static FeedCatAnimator Create() => new();

    public void Load(GemView gemView, HungryCatData catData, Action onFinish) => onFinish();
}
