namespace Zandrel.Game;

public sealed partial class LevelData
{
    /// <summary>The snitches on the board.</summary>
    public List<GemData> snitches = [];

    public SnitchManager snitchManager = new();

    /// <summary>A snitch has reached the top; once it has finished eating, the level is lost.</summary>
    public bool hasEatingSnitches;
    public bool snitchesEatingFinished;

    /// <summary>Gives the number destroyed so far.</summary>
    public event Action<int>? onSnitchesCollectedCountChange;

    public bool HasSnitch
    {
        get => gems.hasSnitchPositions || cells.hasSnitch || cells.hasSnitchGenerator || snitchManager.HasSnitches;
        set => cells.hasSnitch = value;
    }

    /// <summary>The level has snitch generators that are still to be created.</summary>
    public bool HasSnitchGenerator
    {
        get => cells.hasSnitchGenerator;
        set => cells.hasSnitchGenerator = value;
    }

    /// <summary>Top row first, left to right; any without a cell before all others.</summary>
    public static int SortSnitches(GemData a, GemData b) =>
        (a.cell?.row ?? -1, a.cell?.col).CompareTo((b.cell?.row ?? -1, b.cell?.col));

    /// <summary>A new snitch, of a random colour when none is given.</summary>
    public GemData PopSnitch(ColorLibItem? color)
    {
        var snitch = new GemData().LoadSnitch(color ?? RandomColor());
        snitches.Add(snitch);
        return snitch;
    }

    public GemData PopSnitchStart() => PopSnitch(null);

    public GemData PopSnitchForGeneration(ColorLibItem? color) => PopSnitch(color);

    /// <summary>Forgets a snitch that has left the board.</summary>
    public void PushSnitchForGeneration(GemData gem) => snitches.Remove(gem);

    public void NotifySnitchIsDestroyed(GemData gem)
    {
        snitchManager.destroyed++;
        PushSnitchForGeneration(gem);
        onSnitchesCollectedCountChange?.Invoke(snitchManager.destroyed);
        snitchManager.OnDestroyed();
    }

    /// <summary>The topmost snitch that has yet to climb this turn and is free to.</summary>
    public GemData? GetSnitchToMove()
    {
        snitches.Sort(SortSnitches);
        while (snitches is [{ cell: null } stray, ..])
        {
            Log.Error("SMTH WRONG WITH SNITCHS, it's don't be call, if all OK");
            NotifySnitchIsDestroyed(stray);
        }
        return snitches.Find(snitch => snitch is { movedThisTurn: false, cell: { HasDirt: false, hasFetter: false } });
    }

    public void ResetSnitchMoves() => snitches.ForEach(snitch => snitch.movedThisTurn = false);

    public List<GemData> GetEatingSnitches() => snitches.FindAll(snitch => snitch.isEating);
}
