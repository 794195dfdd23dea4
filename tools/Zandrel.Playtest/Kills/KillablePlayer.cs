namespace Zandrel.Playtest;

/// <summary>
/// The game side of ./tool kills: a player in a process of its own, on a data folder that outlives it, who saves and
/// buys coin packs over and over until the process is killed. Before each step it prints a line, so that the killer
/// can aim at the step and tell afterwards which one the kill cut short.
/// </summary>
static class KillablePlayer
{
    public const string LinePrefix = "kills: ";
    public const string SettledLine = LinePrefix + "settled ";
    public const string StepLine = LinePrefix + "step ";
    public const string FirstWinLine = LinePrefix + "first win";
    public const string ClosedLine = LinePrefix + "closed ";

    public const string Restores = "restore";
    public const string SaveBegins = "save-begin";
    public const string SaveEnds = "save-end";
    public const string BuyOpens = "buy-open";
    public const string BuyStarts = "buy-start";
    public const string BuyPays = "buy-pay";
    public const string BuyGranted = "buy-granted";
    public const string BuyEnds = "buy-end";

    /// <summary>The packs bought in turn: one dollar for 100 coins and two for 270, so that sums tell them apart.</summary>
    public static readonly (string StoreId, int Coins, int Dollars)[] Packs =
    [
        ("bowpack1", 100, 1),
        ("bowpack2", 270, 2),
    ];

    const float SettleSeconds = 0.6f;
    const float DeliverySeconds = 10;
    const int MostWindowsClosed = 20;
    const int FirstLevel = 1;

    /// <summary>A minute of frames.</summary>
    const int MostStartFrames = 3600;

    static UserData User => UserData.instance;

    /// <summary>A new player who wins the first level through the real screens, and quits.</summary>
    public static void WinFirstLevel(GameDriver game, int seed)
    {
        var record = Campaign.Play(game, to: 1, seed, TextWriter.Null);
        if (!record.IsSound || User.levelStatistics.dict.Count == 0)
            throw game.Failure($"The first level was not won: {record.Fault}");
    }

    /// <summary>
    /// The next start, which brings the map's lesson: it offers the bank, and then lets nothing but the next level's
    /// button be pressed. It counts as passed once begun, so the player closes the bank and quits.
    /// </summary>
    public static void SitThroughMapLesson(GameDriver game)
    {
        game.ReachMap();
        game.RunUntil(
            () => User.tutorial.TestScenarioPassed(TutorialController.MapScenarioId),
            DeliverySeconds,
            "the map's lesson"
        );
        game.RunFor(SettleSeconds);
        CloseWindows(game);
        Console.WriteLine(FirstWinLine);
    }

    /// <summary>Starts on the player's data, waits for whatever the store still owes, tells what the profile holds,
    /// and then saves and buys until killed, or quits at once when <paramref name="onlySettle"/>. A player who
    /// <paramref name="isNew"/> goes to the map the new player's way, through the first lesson while that is due.</summary>
    public static void Play(GameDriver game, bool onlySettle, bool isNew = false)
    {
        // What the store still owes arrives during the start, and its message may cover the title's Play.
        FinishLoading(game);
        game.RunUntil(() => game.Store.Unfinished.Count == 0, DeliverySeconds, "the store's deliveries");
        game.RunFor(SettleSeconds);
        CloseWindows(game);
        if (isNew)
            LeaveTheFirstLesson(game);
        else
            game.ReachMap();
        game.WaitForMapAtRest();
        CloseWindows(game);
        Console.WriteLine(SettledLine + Describe(game).ToCompactText());
        if (onlySettle)
            return;

        for (var round = 1; ; round++)
        {
            Save(round);
            Buy(game, round, Packs[round % Packs.Length].StoreId);
        }
    }

    /// <summary>
    /// A new player's way to the map: Play on the title starts the first level, and its lesson while that is due; the
    /// lesson's swap, then Back and Yes leave the level unwon.
    /// </summary>
    static void LeaveTheFirstLesson(GameDriver game)
    {
        if (GlobalSceneManager.instance.IsStartScene())
            game.Click(game.ReachTitle().playBtn);
        game.RunUntil(() => game.Scene is MapScene or LevelScene, DeliverySeconds, "the first level or the map");
        if (game.Scene is not LevelScene)
            return;
        game.WaitForLevel();
        if (TutorialController.instance.OnlyCheckNeedTutorial(FirstLevel))
        {
            game.RunUntil(() => game.ShownSwap() is { Index: 0 }, DeliverySeconds, "the first lesson's swap");
            game.WalkLesson(FirstLevel);
        }
        game.Tap(Key.Escape);
        game.Click(game.WaitForWindow<AlertWindowController>().okBtn);
        game.WaitForScene<MapScene>();
    }

    /// <summary>A change that the player makes, saved as every such change is.</summary>
    static void Save(int round)
    {
        Step(SaveBegins, round);
        User.mainNotification = !User.mainNotification;
        User.Save(saveToCloud: true);
        Step(SaveEnds, round);
    }

    /// <summary>A coin pack bought in the bank, paid for on the store's sheet, and the bank closed again.</summary>
    static void Buy(GameDriver game, int round, string storeId)
    {
        Step(BuyOpens, round);

        // The map may have opened a window of its own meanwhile, the bank itself among them.
        CloseWindows(game);
        var bank = game.OpenBank();

        // Heard after the bank, which listens first: the grant is saved, and the store's confirmation comes next.
        void TellGranted(PurchaseResult result) => Step(BuyGranted, round, result.StoreIdentifier);
        IAPManager.Instance.OnPurchaseProcessed += TellGranted;
        Step(BuyStarts, round, storeId);
        game.BuyInBank(bank, storeId);
        Step(BuyPays, round, storeId);
        game.PressOnSheet("Buy");
        game.RunUntil(
            () => game.Store.Unfinished.Count == 0 && string.IsNullOrEmpty(User.pendingPayment.StoreId),
            DeliverySeconds,
            "the purchase's delivery"
        );
        IAPManager.Instance.OnPurchaseProcessed -= TellGranted;
        Step(BuyEnds, round, storeId);
        CloseWindows(game);
    }

    static void Step(string step, int round, string detail = "") =>
        Console.WriteLine(FormattableString.Invariant($"{StepLine}{step} {round} {detail}").TrimEnd());

    /// <summary>What the profile and the store hold, as the killer compares it from one start to the next.</summary>
    static JsonObject Describe(GameDriver game) =>
        new()
        {
            ["won"] = User.levelStatistics.dict.Count,
            ["coins"] = User.money.Coins,
            ["paymentsCount"] = User.PaymentsCount,
            ["paymentsAmount"] = User.PaymentsAmount,
            ["paidSum"] = game.ServerAccount?.PaidSum ?? 0,
            ["unfinished"] = game.Store.Unfinished.Count,
            ["pending"] = User.pendingPayment.StoreId ?? "",
            ["pendingState"] = User.pendingPayment.State.ToString(),
        };

    /// <summary>
    /// Runs the start to its end and until the store is ready, answering what it asks on the way, such as which copy
    /// to keep. Once the store has its products it delivers what it still owes on a later frame, so that is a step.
    /// </summary>
    static void FinishLoading(GameDriver game)
    {
        var told = false;
        for (var frame = 0; GlobalSceneManager.instance.isLoad || !told; frame++)
        {
            if (frame == MostStartFrames)
                throw game.Failure("The start does not end, or the store does not answer");
            if (!told && game.Store.Products.Count > 0)
            {
                Step(Restores, 0, $"{game.Store.Unfinished.Count}");
                told = true;
            }
            if (game.TopWindow is null)
                game.Step();
            else
                CloseWindows(game);
        }
    }

    /// <summary>
    /// Closes the windows that the start and the map open, such as a restored purchase's message or the bank, and
    /// tells their names. Of a cloud copy that differs, the player keeps the one on the device; the terms, which a new
    /// player is asked at every start, are accepted.
    /// </summary>
    static void CloseWindows(GameDriver game)
    {
        for (var closed = 0; game.TopWindow is { } window; closed++)
        {
            if (closed == MostWindowsClosed)
                throw game.Failure($"The window {window.GetType().Name} does not close");
            game.RunFor(SettleSeconds);
            Console.WriteLine(ClosedLine + window.GetType().Name);
            switch (window)
            {
                case PrivacyWindowController privacy:
                    game.Click(privacy.okBtn);
                    break;
                case CloudWindowController cloud:
                    game.Click((Screen.IsPortrait ? cloud.portraitView : cloud.landscapeView)._localSaveButton);
                    break;
                case InfoWindowController info:
                    game.Click(info.okBtn);
                    break;
                case WindowBankController bank:
                    game.Click((Screen.IsPortrait ? bank.viewPortrait : bank.viewLandscape).closeBtn);
                    break;
                default:
                    game.Tap(Key.Escape);
                    break;
            }
            game.RunUntil(() => !window.IsAlive() || window.IsClosing, SettleSeconds * 10, "a window to close");
            game.RunFor(SettleSeconds);
        }
    }
}
