namespace Zandrel.Game;

// TODO: the reward icon grid itself, two icons to a row with their counts; until it comes, a reward shows no icons.
public sealed class BoostGridController : Component
{
    public void Initialize(IReadOnlyList<BaseDropItem?>? drops, int moneyCount) { }
}

public static class BoostGridTemplate
{
    // TODO: the grid's rows and icon templates.
    public static BoostGridController AddBoostGrid(this Node parent) =>
        parent.AddChild("BoostGrid").Add(new BoostGridController());
}
