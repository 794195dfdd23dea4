namespace Zandrel.Game;

/// <summary>
/// Runs the special offer's cycle for the whole process: on show, then resting, then on show again. The cycle runs in
/// every build, but the "vk_and" one never shows the offer.
/// </summary>
public sealed class SaleManager
{
    /// <summary>Seconds of game time between two looks at the clock.</summary>
    public const float UPDATE_INTERVAL = 1;

    static SaleManager? _instance;

    public event EventTemplates.VoidDelegate? onOfferStateChange;
    public event EventTemplates.VoidDelegate? onOfferTimeUpdate;

    public SpecialOfferController? OfferController { get; private set; }

    public static SaleManager Instance
    {
        get
        {
            if (_instance is null)
            {
                _instance = new();
                _instance.Start();
            }
            return _instance;
        }
    }

    /// <summary>Whether the offer wants to be seen now.</summary>
    public static bool NeedShow => Instance.IsOnShow();

    public bool IsOnShow() =>
        OfferController?.Info.State == SpecialOfferState.show && QBEvents.BuildName() != QBEvents.VK_AND;

    /// <param name="restore">Whether the state goes on from the start saved in the profile, rather than starting now.</param>
    public void ChangeOfferState(SpecialOfferState state, bool restore)
    {
        OfferController = new(SpecialOfferInfo.Create(state));
        if (!restore)
            OfferController.WriteToUserData();
        onOfferStateChange?.Invoke();
    }

    void Start()
    {
        if (OfferController is not null)
            return;
        if (!Main.instance.IsAlive())
        {
            Log.Error("Main object doesn't exist!");
            return;
        }
        ChangeOfferState(UserData.instance.lastSpecialOfferState, restore: true);
        Main.instance.StartTask(UpdateOfferProgress());
    }

    /// <summary>One step a tick: after a long absence each ended state gives way to the next, which starts then.</summary>
    IEnumerator<Wait> UpdateOfferProgress()
    {
        while (true)
        {
            yield return Wait.Seconds(UPDATE_INTERVAL);
            if (OfferController!.HasStateEnded())
                OnOfferStateTimeLeft();
            onOfferTimeUpdate?.Invoke();
        }
    }

    void OnOfferStateTimeLeft() =>
        ChangeOfferState(
            OfferController!.Info.State == SpecialOfferState.show
                ? SpecialOfferState.hideAfterCancel
                : SpecialOfferState.show,
            restore: false
        );
}
