namespace Zandrel.Game;

public sealed partial class UserData
{
    public delegate void BoostCountChangeDelegate();

    /// <summary>How many of each boost the player holds, by boost id.</summary>
    public Dictionary<int, int> boosts = [];

    /// <summary>The infinite-life and max-life buffs that the player holds, by buff id.</summary>
    public Dictionary<int, UserBuffData> buffs = [];

    /// <summary>Extra moves or seconds for every level.</summary>
    public int buffTurnsBonus;

    // Plain delegates rather than events, because the level raises them too.
    public BoostCountChangeDelegate? onBoostCountChange;
    public Action<int>? onBoostBuy;

    public void AddBoost(int id, int count)
    {
        boosts[id] = Math.Max(boosts.GetValueOrDefault(id), 0) + count;
        onBoostCountChange?.Invoke();
    }

    /// <summary>Spends one boost. Extra moves after a loss cannot be hoarded, so all of those go at once.</summary>
    public void DecrementBoost(int boost)
    {
        var isSpentWhole = boost == BoostLibrary.ID_ADDITIONAL_TURNS_AFTER_LOSE;
        boosts[boost] = isSpentWhole ? 0 : Math.Max(boosts.GetValueOrDefault(boost) - 1, 0);
        onBoostCountChange?.Invoke();
    }

    /// <summary>Grants a buff, or restores a stored one when its <paramref name="buffData"/> is given.</summary>
    public void AddBuff(int id, UserBuffData? buffData = null)
    {
        if (BuffLibrary.instance.GetItem(id) is not { } buff)
            return;

        if (buff.isInfinityLifeOneHour || buff.isInfinityLifeThreeHours)
            AddInfiniteLives(buff, buffData);
        else if (buff.isMaxLife && buffs.TryAdd(id, new()))
            life.ChangeTempMaxCount(buff.bonus.maxLiving);
    }

    /// <summary>
    /// False once a held buff has run out, which also drops it. A buff that is not held gives true, so test
    /// <see cref="buffs"/> first.
    /// </summary>
    public bool IsInfinityLifeBuffActive(int buffId)
    {
        if (!buffs.TryGetValue(buffId, out var held) || held.GetTimeLeft() > 0)
            return true;
        buffs.Remove(buffId);
        return false;
    }

    /// <summary>Grants a whole reward. The caller saves.</summary>
    public void ApplyDrops(Drops drops)
    {
        foreach (var drop in drops.items)
            ApplyDrop(drop);
    }

    public void ApplyDrop(BaseDropItem? drop)
    {
        switch (drop)
        {
            case MoneyDropItem coins:
                money.AddCount(coins.currency, coins.count);
                break;
            case LifeDropItem lives:
                life.ChangeCount(lives.count);
                life.UpdateLastAutoIncrementTime();
                break;
            case BoostDropItem boost:
                AddBoost(boost.libItem, boost.count);
                break;
            case BuffDropItem buff:
                AddBuff(buff.id);
                break;
        }
    }

    void AddInfiniteLives(BuffLibItem buff, UserBuffData? stored)
    {
        if (buffs.TryGetValue(buff.id, out var held) && held.GetTimeLeft() > 0)
            held.BuffDuration += buff.time;
        else
            buffs[buff.id] = stored ?? new(QBExtension.GetTimestamp(), buff.time);
        life.RestoreFully();
    }
}
