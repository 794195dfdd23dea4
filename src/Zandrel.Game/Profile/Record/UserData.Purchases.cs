namespace Zandrel.Game;

public sealed partial class UserData
{
    /// <summary>The purchase in progress; an empty record when there is none.</summary>
    public PendingPayment pendingPayment = new();

    /// <summary>
    /// A purchase has been granted in this run. The profile is kept from then on, won levels or not, as it holds what
    /// was paid for; in later runs its stored copy keeps it.
    /// </summary>
    bool holdsPurchase;

    public int PaymentsCount;
    public int PaymentsAmount;
    public string? purchasesList;
    public bool adsCanceled;

    // Offers.
    public int lastSpecialOfferTimestamp;
    public SpecialOfferState lastSpecialOfferState;
    public bool specialBoostPurchased;
    public bool supersaleRewardGiven;
    public bool isOrvanneOfferRegistered;
    public bool isOrvanneOfferDropGet;
    public int showPromotionTime;

    /// <summary>The integrations whose reward has been given.</summary>
    public List<string> integrations = [];

    public IntegrationStatistics integrationStatistics = new();

    // When an ad last paid out: in the bank, for a life, after a failed level.
    public int lastTimeBank;
    public int lastTimeLife;
    public int lastHyperAdXShow;

    // The daily cap on rewarded videos; the day is a day of the month.
    public int currentDayForRewardedAds;
    public int countShowRewardedAdsInDay;

    /// <summary>Marks the profile as one that holds a paid purchase, and so is kept before the first win too.</summary>
    public void KeepForPurchase() => holdsPurchase = true;

    /// <summary>Records the purchase in progress, and tells whether the record is stored, as <see cref="Save"/> does.</summary>
    public bool SetPendingPayment(PendingPayment payment)
    {
        pendingPayment = payment;
        return Save(saveToCloud: true);
    }

    public void SetPendingPaymentState(EPaymentState paymentState)
    {
        if (pendingPayment is null)
        {
            Log.Warning("Can't set pendingState, pending payment not exists");
            return;
        }
        pendingPayment.State = paymentState;
        Save(saveToCloud: true);
    }

    /// <summary>Forgets the purchase in progress, provided that it is of this bank product.</summary>
    public void ClearPendingPayment(int bankId)
    {
        if (pendingPayment.BankId == bankId)
            SetPendingPayment(new());
    }

    void ResetOffers()
    {
        pendingPayment = new();
        holdsPurchase = false;
        PaymentsCount = PaymentsAmount = 0;
        lastSpecialOfferTimestamp = QBExtension.GetTimestamp();
        lastSpecialOfferState = SpecialOfferState.show;
        supersaleRewardGiven = false;
        lastTimeBank = lastTimeLife = lastHyperAdXShow = showPromotionTime = 0;
    }
}
