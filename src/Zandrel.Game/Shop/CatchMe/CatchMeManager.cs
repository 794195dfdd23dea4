namespace Zandrel.Game;

/// <summary>The rules of the kitten chase: what a won level does to it, and the reward for catching the kitten.</summary>
public sealed class CatchMeManager
{
    static CatchMeManager? _instance;

    /// <summary>Made on first use, once the catalogs are in, and kept for the run.</summary>
    public static CatchMeManager Instance => _instance ??= new();

    /// <summary>The catalog item whose rules the chase follows.</summary>
    public readonly CatchMeLibItem catchMeSettings = CatchMeLibrary.instance[CatchMeLibrary.SettingsId];

    /// <summary>The kitten is running along the map: taps on level buttons wait.</summary>
    public bool IsRunning;

    /// <summary>The kitten must run when the map has laid out its path.</summary>
    public bool NeedToRun;

    static UserData User => UserData.instance;

    static UserCatchMeData Chase => User.catchMe;

    /// <summary>
    /// The rewards for the player's segments: the first list in catalog order meant for one of them. A player whom no
    /// segment fits still gets the chase's own default reward, so that a catch always pays and shows something.
    /// </summary>
    public List<Drops> GetRewardDrops()
    {
        var targeted = CatchMeLibrary.instance.GetDropByTargeting(TargetLibrary.instance.FindAllSuitableItems());
        return targeted is { list.Count: > 0 }
            ? [.. targeted.list.Select(entry => entry.drops)]
            : [catchMeSettings.defaultDrops];
    }

    /// <summary>
    /// A level on the map was won. Winning the chase's target before it has ended pays every reward of the player's
    /// list at once, saves, and asks the map to show them; the chase then rests.
    /// </summary>
    public void TryGiveReward(int levelDotID)
    {
        UpdateCurrentState(levelDotID);
        if (levelDotID != Chase.TargetLevel || Chase.IsCooldown)
            return;

        var rewards = GetRewardDrops();
        Log.Info($"-== catch me: target {levelDotID} won, {rewards.Count} rewards");
        foreach (var drops in rewards)
            User.ApplyDrops(drops);
        Chase.TargetLevel = 0;
        (Chase.ChaseEndTime, Chase.IsCooldown) = (QBExtension.GetTimestamp(), true);
        User.Save(saveToCloud: true);
        MapUI.NeedShowCatchMeRewardPopup = true;
    }

    /// <summary>The player now stands on the won level, one step further along the kitten's path.</summary>
    public void UpdateCurrentState(int levelDotID)
    {
        Chase.CurrentLevel = levelDotID;
        UpdatePath(levelDotID);
        Chase.LevelsLeft = Math.Max(0, Chase.LevelsLeft - 1);
    }

    /// <summary>The won level's point leaves the kitten's path.</summary>
    public void UpdatePath(int levelDotID) => Chase.KittenPath.Remove(levelDotID);
}
