namespace Zandrel.Game;

// The ways on: paying, a video or a friend grant the continuation, and play resumes where it stopped.
public sealed partial class AdditionalMovesWindowController
{
    /// <summary>What a video or a friend gives on a level of moves, whatever the boost gives when bought.</summary>
    public const int FreeMoves = 3;

    static PlayPanel Board => PlayPanel.instance ?? throw new InvalidOperationException("No board to continue");

    static WindowsManager Windows => WindowsManager.instance;

    public void OnBuyClick()
    {
        if (!TryBuyBoostLoosingItem(boostLoosingPriceItem))
            return;
        RecoveryMoves(chekTurnsCount: false);
        ContinuePlay();
    }

    public void OnGloveClick()
    {
        if (!TryBuyBoostLoosingItem(boostLoosingPriceItem))
            return;
        Board.ProcessRestoreSnitches();
        ContinuePlay();
    }

    public void OnCatbombClick()
    {
        var catbomb = levelData.additionalMovesWindowPrices.items[AdditionalMovesWindowPrices.ItemKeys.Catbomb];
        if (!TryBuyBoostLoosingItem(catbomb))
            return;
        CatbombHelper.CreateCatbomb();
        if (IsLoseBySnitch)
        {
            Board.ProcessRestoreSnitches();
            ManualRecoveryMoves();
        }
        else
            RecoveryMoves(chekTurnsCount: false);
        ContinuePlay();
    }

    /// <summary>
    /// On a timed level the clock stands behind the pause dialog while the video plays, and the result counts only once
    /// the dialog is gone, however it goes: a result that has not come by then counts as watched.
    /// </summary>
    public void OnAdsClick()
    {
        if (!DeviceInfo.IsNetworkAvailable())
        {
            Windows.ShowInfoByKeys("window-error-title", "internet-alert");
            return;
        }

        SetVideoButtonOn(false);
        var isTimed = !levelData.IsMovesLevel;
        if (isTimed)
        {
            _lastAdStatus = EAdStatus.Watched;
            Windows.ShowPauseWindow(() =>
            {
                Log.Info("Pause window closed on level");
                ProcessAdvResult(_lastAdStatus);
            });
        }
        AdvertisementManager.Instance.ShowAd(
            EAdsPlace.LevelFailed,
            _lastAdType,
            result =>
            {
                // The start of the show is heard first; only its end counts.
                if (result.Status == EAdStatus.Started)
                    return;
                if (isTimed)
                    _lastAdStatus = result.Status;
                else
                    ProcessAdvResult(result.Status);
            },
            0
        );
    }

    public void ProcessAdvResult(EAdStatus status)
    {
        if (!this.IsAlive())
            return;
        SetVideoButtonOn(true);
        switch (status)
        {
            case EAdStatus.Failed:
                Windows.ShowInfoByKeys("windows-info-video-ads-title", "error-ovant-ads");
                break;
            case EAdStatus.Skipped:
                Windows.ShowInfoByKeys("windows-info-video-ads-title", "window-video-ads-not_viewed");
                break;
            case EAdStatus.Watched:
                levelData.adsShowed = true;
                ContinueForFree();
                break;
        }
    }

    public void OnAskClick()
    {
        if (!canShowVirality)
            Windows.ShowBlockVirality(
                Texts.GetItem("window-virality-block-title"),
                Texts.GetItem("window-virality-block-description")
            );
        else if (!DeviceInfo.IsNetworkAvailable())
            Windows.ShowInfoByKeys("window-error-title", "internet-alert");
        else
            socialController.AskFriend(() =>
            {
                ContinueForFree();
                levelData.helpAsked = true;
                User.TryBlockVirality();
            });
    }

    /// <summary>Another account leaves the level behind; the same one comes back to the offer, now with its friends.</summary>
    public void OnAuthClick()
    {
        var signedInAs = SettingsManager.GetId();
        socialController.Auth(
            view.authPanel.buttonObject.Get<Button>(),
            (_, _) =>
            {
                if (signedInAs != "0" && signedInAs != SettingsManager.GetId())
                {
                    LevelScene.additionalMovesShowed = false;
                    Close(false, true);
                    GlobalSceneManager.instance.ShowMap();
                    return;
                }
                levelData.LoadFrendsForInvite();
                Close(false, true);
                Reopen();
            }
        );
    }

    /// <summary>Takes the price, which then rises for the next purchase in this level; short of coins, sends to the bank.</summary>
    public bool TryBuyBoostLoosingItem(AdditionalMovesWindowPriceItem priceItem)
    {
        var price = Price.OfCoins(priceItem.CurrentPrice);
        if (User.money.TestCovers(price))
        {
            priceItem.IncreasePrice();
            User.money.SubtractMoney(price);
            LogTable.AddTransactionBuy(
                levelData.levelLib.id,
                LogTable.TransactionType.BOOST,
                priceItem.MarketLib.id,
                price.count
            );
            FacebookEventManager.LogMoneySpent(LogTable.TransactionType.BOOST, priceItem.MarketLib.id, price.count);
            return true;
        }

        if (DeviceInfo.IsNetworkAvailable())
        {
            Close(false, true);
            Windows.ShowBank(Reopen);
        }
        else
            Windows.ShowInfoByKeys("window-error-title", "internet-alert");
        return false;
    }

    /// <param name="chekTurnsCount">The continuation is free, and so gives fewer moves.</param>
    public void RecoveryMoves(bool chekTurnsCount)
    {
        if (IsLoseByTimerBomb)
        {
            onBuyTimerBombBoost?.Invoke();
            levelData.ResetTimerBombsTurns();
            return;
        }

        var amount = chekTurnsCount && IsLoseByTurns ? FreeMoves : boostLoosing.effectCounter;
        levelData.ApplyRestrictionBoost(boostLoosing, amount);
        User.ApplyDrops(boostLoosingPriceItem.MarketLib.drops);
        if (!IsLoseByTurns)
            return;

        // The moves are spent as they are granted; the undo history starts again from here.
        Board.SaveLevelState(false);
        LogTable.AddTransactionSpend(levelData.levelLib.id, boostLoosing.id);
        User.DecrementBoost(boostLoosing.id);
    }

    /// <summary>The cat bomb that answers stolen goals also gives the moves or seconds of a usual continuation.</summary>
    public void ManualRecoveryMoves()
    {
        var isMoves = LevelScene.levelLib.restriction.isTurnType;
        var boost = BoostLibrary.instance.GetItem(
            isMoves ? BoostLibrary.ID_ADDITIONAL_TURNS_AFTER_LOSE : BoostLibrary.ID_ADDITIONAL_TIME_AFTER_LOSE
        );
        if (boost is not null)
            levelData.ApplyRestrictionBoost(boost, boost.effectCounter);
        User.ApplyDrops(boostLoosingPriceItem.MarketLib.drops);
        if (isMoves)
            Board.SaveLevelState(false);
    }

    void ContinueForFree()
    {
        if (IsLoseBySnitch)
            Board.ProcessRestoreSnitches();
        else
            RecoveryMoves(chekTurnsCount: true);
        ContinuePlay();
    }

    /// <summary>Releases the locks that the loss left, and lets a timer bomb that has run out ask for its own reload.</summary>
    void ContinuePlay()
    {
        LevelScene.additionalMovesShowed = false;
        var board = Board;
        board.isPrimaryPlayLoop = false;
        board.ResumeGame();
        board.Resume();
        Close(false, true);
        if (levelData.hasExpiredTimerBombs())
            board.CheckNeedBuyTimerBombBoost();
    }

    void Reopen() => Windows.ShowAdditionalMoves(levelData, boostLoosing, onBuyTimerBombBoost);

    void SetVideoButtonOn(bool isOn) => view.adsPanel.buttonObject.Get<Collider>().Enabled = isOn;
}
