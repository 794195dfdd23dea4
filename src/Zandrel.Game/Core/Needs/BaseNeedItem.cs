namespace Zandrel.Game;

/// <summary>One requirement of a <see cref="Needs"/>.</summary>
public abstract class BaseNeedItem
{
    public abstract bool isEmpty { get; }

    public abstract bool TestPlayerMeets(UserData userData);
}
