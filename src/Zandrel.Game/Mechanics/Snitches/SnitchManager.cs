namespace Zandrel.Game;

/// <summary>Counts a level's snitches and decides when a generator may announce another.</summary>
public sealed class SnitchManager
{
    public float probability;
    public int totalToSpawn;
    public int maxAliveCount;

    public int spawned;
    public int alive;
    public int destroyed;

    int goal;

    public bool HasSnitches => probability > 0 && totalToSpawn > 0;

    public void Init(LevelData levelData)
    {
        var level = levelData.levelLib;
        probability = level.probabilitySnitches;
        totalToSpawn = level.totalSnitches;
        maxAliveCount = level.aliveSnitches;
        goal = level.FindCondition(LevelConditionType.Snitches)?.count ?? 0;
    }

    public bool TestSnitchGoalDone() => destroyed >= goal;

    public bool WillGenerate() => spawned < totalToSpawn && alive < maxAliveCount && Dice.Value <= probability;

    public void OnGenerated()
    {
        spawned++;
        alive++;
    }

    /// <summary>A snitch that the level placed was never counted in, so its end leaves the count at zero.</summary>
    public void OnDestroyed() => alive = Math.Max(0, alive - 1);
}
