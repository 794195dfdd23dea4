namespace Zandrel.Game;

/// <summary>
/// The partner-app offer: coins, once, for installing a partner's app from the store. It is made only to players whose
/// social profile names Russia as their country.
/// </summary>
public sealed class SupersaleManager
{
    static SupersaleManager? _instance;

    /// <summary>The partner app's package id in the store.</summary>
    public string appParameter = "";

    public int RewardValue;

    SupersaleManager() => Initialization();

    public static SupersaleManager Instance => _instance ??= new();

    public bool RewardGiven
    {
        get => User.supersaleRewardGiven;
        set => User.supersaleRewardGiven = value;
    }

    public string AppUrl => "market://details?id=" + appParameter;

    static UserData User => UserData.instance;

    public void Initialization()
    {
        appParameter = Controls.instance.supersaleAndroidBundleId;
        RewardValue = Controls.instance.supersaleRewardValue;
    }

    /// <summary>Answers whether the offer is on. A player of no known country gets no answer at all.</summary>
    public void CheckSupersaleAvailability(Action<bool>? OnCheckDone)
    {
        if (OnCheckDone is null)
        {
            Log.Error("CheckSupersaleAvailability: OnCheckDone is null!");
            return;
        }
        if (RewardGiven || !Controls.instance.supersaleIsOn)
        {
            Log.Info(
                $"CheckSupersaleAvailability: is not available! RewardGiven = {RewardGiven}, supersaleIsOn = {Controls.instance.supersaleIsOn}"
            );
            OnCheckDone(false);
            return;
        }
        var country = User.country;
        Log.Info("CheckSupersaleAvailability: platform country is " + country);
        if (string.IsNullOrEmpty(country) || country == "0")
            return;
        OnCheckDone(country.ToLowerInvariant() is "ru" or "russia" or "россия");
    }

    /// <summary>The coins, once; the flag that they were given is saved with them.</summary>
    public void GiveReward()
    {
        if (RewardGiven)
        {
            Log.Warning("Reward for SuperSale app has already given!");
            return;
        }
        RewardGiven = true;
        User.money.AddCount(CurrencyLibrary.Coins, RewardValue);
        User.Save(saveToCloud: true);
    }
}
