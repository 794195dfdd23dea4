namespace Zandrel.Game;

// Chameleons give the gem on their cell a new colour after every move, while their skin runs once through every hue;
// a portal's colour converter does the same to each gem that comes out of it.
public sealed partial class PlayPanel
{
    const string ChameleonLock = "chameleon";

    /// <summary>The chameleons have yet to act in this move.</summary>
    public bool bNeedActivateChameleons;

    /// <summary>The skin of each chameleon cell's view, in the order of the level's chameleon cells.</summary>
    public readonly List<ColorRunner> colorRunnersList = [];

    /// <summary>
    /// The first skin also reports its end when its view goes, for an undo or the end of the level: only the end of a
    /// run that the chameleons started may give back their lock.
    /// </summary>
    bool isChameleonLockHeld;

    public void LoadColorRunnersForChameleons()
    {
        colorRunnersList.Clear();
        isChameleonLockHeld = false;
        foreach (var cell in level.cells.chameleonCellList)
        {
            if (cellsLayer.cellViews.GetValueOrDefault(cell)?.Node.FindBelow<ColorRunner>() is not { } runner)
                continue;
            if (colorRunnersList.Count == 0)
                runner.AddFinishCallback(OnChameleonActionFinish);
            colorRunnersList.Add(runner);
        }
    }

    /// <summary>Recolours the gems, and holds the board until the first skin has run its course.</summary>
    public void DoChameleonAction()
    {
        bNeedActivateChameleons = false;
        var cells = level.cells.chameleonCellList;
        if (cells.Count == 0)
        {
            OnInteractionBecomeAllowed(true);
            return;
        }

        AddInteractionLock(ChameleonLock);
        isChameleonLockHeld = true;
        for (var i = 0; i < cells.Count; i++)
        {
            ChangeCellColorToRandom(cells[i], withBirds: true);
            if (i < colorRunnersList.Count)
                colorRunnersList[i].Run();
        }
        CheckMatches();

        // A skin that is not on show runs nothing, and would never report.
        if (colorRunnersList.Count == 0 || !colorRunnersList[0].Node.IsActiveInTree)
            OnChameleonActionFinish();
    }

    public void OnChameleonActionFinish()
    {
        if (!isChameleonLockHeld)
            return;
        isChameleonLockHeld = false;
        RemoveInteractionLock(ChameleonLock);
    }

    /// <summary>
    /// Another of the level's colours for the gem on the cell. A gem under dirt, a colourless one, a secondary or
    /// timer bomb, and a bird unless <paramref name="withBirds"/>, keep theirs.
    /// </summary>
    public void ChangeCellColorToRandom(CellData? cell, bool withBirds)
    {
        if (cell?.gem is not { IsColored: true } gem)
            return;
        if (gem.IsBird && !withBirds || gem.IsSecondaryBomb || gem.IsTimerBomb)
            return;

        var bubbleController = gem.bubbleController;
        var others = level.levelLib.colors.FindAll(id => id != gem.color?.id);
        if (others.Count == 0)
            return;
        gem.ChangeColor(ColorLibrary.instance.GetItem(others.GetRandomElement()));
        gemsLayer.TransformColor(gem, gem, bubbleController);
    }

    public void ProcessPortalColorConvertion(CellData cell)
    {
        if (cell.hasPortalColorConverter)
            ChangeCellColorToRandom(cell, withBirds: false);
    }
}
