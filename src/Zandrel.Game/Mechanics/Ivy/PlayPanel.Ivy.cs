namespace Zandrel.Game;

public sealed partial class PlayPanel
{
    /// <summary>Every ivy creature of the level, freed ones too.</summary>
    public readonly List<IvyMechanics> ivyMechanicsList = [];

    /// <summary>Leaves the creatures' cells out of the move search from the start, before they show themselves.</summary>
    public void setIvyEnabled()
    {
        foreach (var ivy in ivyMechanicsList)
            ivy.SetCellsFetter();
    }

    public void ClearIvy()
    {
        foreach (var ivy in ivyMechanicsList)
            ivy.Clear();
        ivyMechanicsList.Clear();
    }
}
