namespace Zandrel.Game;

/// <summary>Something that can be picked by weight.</summary>
public interface IChoosable
{
    int Weight { get; }
}
