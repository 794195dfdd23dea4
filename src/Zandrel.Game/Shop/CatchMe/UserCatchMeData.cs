namespace Zandrel.Game;

/// <summary>The state of the player's chase after the kitten. Levels are named by their dots on the map.</summary>
public sealed class UserCatchMeData
{
    const string Yes = "yes";
    const string No = "no";

    /// <summary>The last level won.</summary>
    public int CurrentLevel { get; set; }

    /// <summary>The level to win in order to catch the kitten; 0 when there is none.</summary>
    public int TargetLevel { get; set; }

    public int ChaseStartTime { get; set; }

    public int ChaseEndTime { get; set; }

    public int LevelsLeft { get; set; }

    public bool IsCooldown { get; set; }

    public bool IsStarted { get; set; }

    /// <summary>Where each dot of the kitten's path lies in the world. The map lays it out anew; it is not stored.</summary>
    public Dictionary<int, Vector3> KittenPath { get; } = [];

    /// <summary>The path runs off the top of the current map.</summary>
    public bool nextZoneContinue { get; set; }

    static CatchMeLibItem Settings => CatchMeLibrary.instance[CatchMeLibrary.SettingsId];

    public int GetTimeLeft() => SecondsUntil(ChaseStartTime + Settings.duration);

    public bool IsTimeLeft() => GetTimeLeft() > 0;

    public int GetCoolDownTimeLeft() => SecondsUntil(ChaseEndTime + Settings.cooldown);

    public void CheckIfCooldownFinished()
    {
        if (IsCooldown && GetCoolDownTimeLeft() == 0)
            ResetChase();
    }

    public void ResetChase()
    {
        CurrentLevel = TargetLevel = ChaseStartTime = ChaseEndTime = 0;
        IsCooldown = IsStarted = false;
        LevelsLeft = Settings.level_count;
        KittenPath.Clear();
    }

    public JsonObject ToJson() =>
        new()
        {
            ["currentLevel"] = CurrentLevel,
            ["targetLevel"] = TargetLevel,
            ["chaseStartTime"] = ChaseStartTime,
            ["chaseEndTime"] = ChaseEndTime,
            ["isCooldown"] = IsCooldown ? Yes : No,
            ["isStarted"] = IsStarted ? Yes : No,
            ["levelsLeft"] = LevelsLeft,
        };

    public void LoadFromSave(JsonNode? source)
    {
        if (source is null)
            return;
        CurrentLevel = source.Member("currentLevel").AsInt();
        TargetLevel = source.Member("targetLevel").AsInt();
        ChaseStartTime = source.Member("chaseStartTime").AsInt();
        ChaseEndTime = source.Member("chaseEndTime").AsInt();
        IsCooldown = source.Member("isCooldown").AsText() == Yes;
        IsStarted = source.Member("isStarted").AsText() == Yes;
        LevelsLeft = source.Member("levelsLeft").AsInt();
    }

    static int SecondsUntil(int timestamp) => Math.Max(0, timestamp - QBExtension.GetTimestamp());
}
