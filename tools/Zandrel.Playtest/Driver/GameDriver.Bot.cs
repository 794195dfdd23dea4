namespace Zandrel.Playtest;

// What the bot reads off the board, and its hands that do not wait for the board to settle.
public sealed partial class GameDriver
{
    /// <summary>The locks that an ended play keeps while its result shows: a loss holds one more than a win.</summary>
    public static readonly string[] LocksKeptAfterPlay = ["loss", "PlayDone"];

    /// <summary>Play has ended in a win or a loss, and its result is showing.</summary>
    public bool IsPlayDone => LevelScene.playDone;

    /// <summary>Play has ended because no shuffle could give the board a move; the shuffle keeps its lock then.</summary>
    public bool IsOutOfShuffles => IsPlayDone && Board.HeldLocks.Contains("shuffle");

    /// <summary>The labels of the locks that the board holds, oldest first.</summary>
    public IReadOnlyList<string> HeldLocks => Board.HeldLocks;

    /// <summary>
    /// Nothing moves on the board any more: no lock is held, or play has ended and holds only the locks of its
    /// result.
    /// </summary>
    public bool IsBoardAtRest =>
        PlayPanel.instance is { } board
        && (board.interactionAllowed || IsPlayDone && board.HeldLocks.All(LocksKeptAfterPlay.Contains));

    /// <summary>Every gem view on show: those that picture a gem on the board, and any that were left behind.</summary>
    public List<GemView> ShownGemViews => Board.gemsLayer.gemContainer.FindAllBelow<GemView>();

    /// <summary>The view that the board keeps for a gem, if it keeps one.</summary>
    public GemView? KeptViewOf(GemData gem) => GemsLayer.gemViews.GetValueOrDefault(gem);

    /// <summary>Drags a gem onto a neighbouring cell, and returns as the finger lifts.</summary>
    public void DragGem((int row, int col) from, (int row, int col) to) => Drag(PixelOfCell(from), PixelOfCell(to));

    /// <summary>Taps one gem and then the other, and returns as the finger lifts.</summary>
    public void TapGems((int row, int col) first, (int row, int col) second)
    {
        TapCell(first);
        TapCell(second);
    }

    /// <summary>The level has been won, as its result shows.</summary>
    public bool IsWon => IsPlayDone && Level.TestVictory(QBExtension.GetTimestamp());

    /// <summary>The continue offer that a lost level shows, whatever it sells.</summary>
    public AdditionalMovesWindowController? ContinueOffer =>
        IsPlayDone && !IsWon && TopWindow is AdditionalMovesWindowController { IsClosing: false } offer ? offer : null;

    /// <summary>Whether the level's boost bar offers to take back a move.</summary>
    public bool OffersUndo => Level.levelLib.boostAfterStarts.Contains(BoostLibrary.ID_CANCEL_TURN);

    /// <summary>
    /// Buys the continuation in the offer's window, as a player does who has been to the bank for the coins it costs,
    /// and returns once play has gone on or has ended for good. A loss of two causes at once, such as a timer bomb run
    /// out on the last move, offers one cure after the other, and the one that follows is bought as well.
    /// </summary>
    /// <returns>What was bought, one word for each offer: "continue", "reload" or "glove".</returns>
    public List<string> TakeContinue(AdditionalMovesWindowController offer)
    {
        List<string> bought = [];
        while (true)
        {
            bought.Add(Buy(offer));
            RunUntil(
                () => !offer.IsAlive() && (!IsPlayDone || TopWindow is not null),
                DefaultLimitSeconds,
                "play to go on after the continue"
            );
            if (ContinueOffer is not { } next)
                return bought;
            if (bought.Count == MostOffersInOneLoss)
                throw Failure($"A loss made {bought.Count} offers in a row, and still asks for more");
            offer = next;
        }
    }

    /// <summary>A loss has at most two causes: the limit, and a timer bomb or a snitch.</summary>
    const int MostOffersInOneLoss = 2;

    string Buy(AdditionalMovesWindowController offer)
    {
        var (coins, price) = (UserData.instance.money.Coins, offer.boostLoosingPriceItem.CurrentPrice);
        if (coins < price)
            UserData.instance.money.AddCoins(price - coins);
        var (panel, word) =
            offer.IsLoseByTimerBomb ? (offer.view.timerBombPanel, "reload")
            : offer.IsLoseBySnitch ? (offer.view.glovePanel, "glove")
            : (offer.view.buyPanel, "continue");
        Click(panel.buttonObject);
        return word;
    }

    /// <summary>
    /// Takes back the last move with the boost bar's undo, giving the player one to spend when they have none, and
    /// returns once the board is rebuilt.
    /// </summary>
    public void TakeBackMove() => UseBarBoost(BoostLibrary.ID_CANCEL_TURN);

    /// <summary>Whether the level's boost bar offers the vane.</summary>
    public bool OffersVane => Level.levelLib.boostAfterStarts.Contains(BoostLibrary.ID_FLUGER);

    /// <summary>The whirls on the board.</summary>
    public int WhirlCount => Level.cells.list.Count(static cell => cell.hasWhirl);

    /// <summary>Sends the vane over the board, as a player does who has one in stock.</summary>
    public void BlowWhirlsAway() => UseBarBoost(BoostLibrary.ID_FLUGER);

    /// <summary>
    /// Whether the bar has a button for the boost that the game leaves switched on. On a resting board a smart-boost
    /// popup or a lesson switches the buttons off, and no waiting brings them back while the player does nothing.
    /// </summary>
    public bool IsBarBoostOn(int boostId) =>
        BoostBar.FindBoostItem(boostId) is { buttonObject: var button }
        && button.Node.Get<Collider>() is not { Enabled: false };

    /// <summary>
    /// Clicks a boost of the bar, with one in stock first if there is none. A button that is on but not yet in reach,
    /// as while the bar slides in, is waited for; one that the game has switched off fails at once.
    /// </summary>
    void UseBarBoost(int boostId)
    {
        if (!IsBarBoostOn(boostId))
            throw Failure($"The boost bar's button for boost {boostId} is switched off");
        if (UserData.instance.boosts.GetValueOrDefault(boostId) == 0)
            UserData.instance.AddBoost(boostId, 1);
        RunUntil(() => IsBarBoostOn(boostId) && CanClick(BoostButton(boostId).buttonObject));
        ClickBoost(boostId);
    }

    /// <summary>The smart-boost popup on show; while it is up the bar is switched off. A pulse on the bar is no popup.</summary>
    public SmartBoostPanelController? SmartBoostPopup =>
        Stage
            .FindAll<SmartBoostPanelController>()
            .SingleOrDefault(static panel => panel.currentSmartBoostItem is not null);

    /// <summary>
    /// Answers the smart-boost popup as a player does: buys its boost, as one who has been to the bank for the coins
    /// it costs, or closes it. Returns once the popup has gone and the offer with it.
    /// </summary>
    public void AnswerSmartBoost(SmartBoostPanelController popup, bool take)
    {
        if (take)
        {
            var (coins, price) = (UserData.instance.money.Coins, popup.smartBoostPrice.count);
            if (coins < price)
                UserData.instance.money.AddCoins(price - coins);
        }
        var button = take ? popup.buyBtn : popup.closeButton;
        RunUntil(() => CanClick(button), DefaultLimitSeconds, "the smart-boost popup to come up");
        Click(button);
        RunUntil(() => SmartBoostPopup is null, DefaultLimitSeconds, "the smart-boost popup to go");
    }

    /// <summary>Game time since the launch began, in seconds.</summary>
    public double GameSeconds => (double)Time.Frame / Time.FramesPerSecond;
}
