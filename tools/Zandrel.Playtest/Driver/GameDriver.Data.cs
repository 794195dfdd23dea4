namespace Zandrel.Playtest;

public sealed partial class GameDriver
{
    /// <summary>Puts the shipped catalogs and texts in force at once, for a launch that does not boot the game.</summary>
    public GameData LoadCatalogs()
    {
        var bundle = Bundle.FromBytes(Resources.GetBytes(GameData.PackagedBundle));
        var data = GameData.Read(bundle ?? throw new PlaytestException("The game-data bundle is damaged"));
        data.Publish();
        return data;
    }
}
