/*
 * Fills the mailbox once, from a task that OnCreate starts. CheckServerConnection either asks the
 * server for entries or ends in FinishEmpty with a reason. OnViralityItemsGet turns a good reply
 * into one grid child per known entry, each filled by its own task a frame later. Both outcomes
 * end in OnLoaded, which enables the orientation controller that OnCreate had switched off and
 * gives one of the two signals that lift the splash.
 */
namespace Zandrel.Game;

// Filling the list: once the device is online and signed in, the server's entries are asked for and each becomes
// a letter; otherwise the player is told why the list stays empty.
public sealed partial class PresentsUI
{
    const float ConnectionCheckDelay = 0.2f;
    const int LoadedFrames = 5;

    IEnumerator<Wait> CheckServerConnection()
    {
        yield return Wait.Seconds(ConnectionCheckDelay);
        // Test mode passes both checks. A player who is both offline and signed out is told about
        // the network, since that is tested first.
        var online = DeviceInfo.IsNetworkAvailable() || testMail;
        var signedIn = SettingsManager.IsSynchronized() || testMail;
        if (online && signedIn)
        {
            exceptionLabel.Node.SetActive(false);
            LoadItems();
            yield break;
        }
        FinishEmpty(online ? "authorization-required" : "check-network-connection");
    }

    public void LoadItems() => RequestVirality.Get(OnViralityItemsGet);

    public void OnViralityItemsGet(Request.ResponseStatus status, string? response)
    {
        DebugLogger.StepTracking(DebugLogger.MailZone, $"OnViralityItemsGet status {status} response {response}");
        // The reply can arrive after the screen has gone, when there is no grid left to fill.
        if (!itemsGrid.IsAlive())
            return;
        // In test mode the debug mail cheat's own reply stands for the server's, which still had to answer.
        if (testMail && status == Request.ResponseStatus.READY)
            response = HUDWidget.mail.ResponseMail().ToJsonString();
        // A failed request and a reply that is not an array both end here, under the same message
        // as being offline.
        if (ServerReply.Data(status, response) is not JsonArray data)
        {
            FinishEmpty("check-network-connection");
            return;
        }

        var entries = KnownEntries(data).ToList();
        // Counts known entries whatever time they have left, whereas OnViralityGet leaves out
        // those about to expire.
        User.viralityCount = entries.Count;
        foreach (var entry in entries)
        {
            var item = PrefabHelper.InstantiatePrefab(itemGridPrototype, itemsGrid.Node);
            StartTask(LoadAllDataFromJTokenToItem(entry, item.Get<PresentsItemController>()));
        }
        CheckIsGridNull();
        StartTask(OnLoaded());
    }

    /// <summary>Nothing could be listed: the player is told why, and the screen opens as after a load.</summary>
    void FinishEmpty(string messageKey)
    {
        ShowMessage(messageKey);
        StartTask(OnLoaded());
    }

    void ShowMessage(string key)
    {
        exceptionLabel.Text = LocaleManager.instance.GetItem(key);
        exceptionLabel.Node.SetActive(true);
    }

    IEnumerator<Wait> LoadAllDataFromJTokenToItem(JsonNode entry, PresentsItemController goItem)
    {
        yield return Wait.EndOfFrame;
        // The letter may have been destroyed during the frame's wait.
        if (!goItem.IsAlive())
            yield break;
        goItem.viralityID = entry.Member("virality_id").AsInt();
        goItem.notificationID = entry.Member("id").AsText();
        goItem.friend_id = SenderOf(entry);
        // Cannot be null here, because KnownEntries has already dropped the kinds that the library
        // lacks.
        var kind = ViralityLibrary.instance.GetItem(goItem.viralityID)!;
        if (goItem.friend_id == SYSTEM_USER)
            FillSystemGift(goItem, kind);
        else
            FillFriendsEntry(goItem, kind, entry.Member("action").AsText());
        // Shifts the stamp back by the margin that the mail count also subtracts: a creation of
        // 1000 is passed as 995.
        goItem.SetTimeToExpire(
            entry.Member("creation").AsInt() - ExpiryMarginSeconds,
            0,
            Controls.instance.viralityLifetime
        );
    }

    /// <summary>Each network's reply names the sender in its own place; elsewhere every entry is the game's own.</summary>
    static string SenderOf(JsonNode entry) =>
        SettingsManager.IsPlatform("vk") ? entry.Member("from_user_id").AsText(SYSTEM_USER)
        : SettingsManager.IsPlatform("ok") ? entry.Member("from_user").Member("platform_id").AsText(SYSTEM_USER)
        : SYSTEM_USER;

    void FillSystemGift(PresentsItemController item, ViralityLibItem kind)
    {
        item.SetSystemAvatar(avatarSystemUser);
        item.SetupButtonForSystem(
            kind.drops.GetIcon().Replace("75x75", "256x256"),
            PresentsItemController.BOOST_TYPE_GIFT
        );
        item.SetSystemLabels();
    }

    static void FillFriendsEntry(PresentsItemController item, ViralityLibItem kind, string action)
    {
        item.SetupButtonForSystem(kind.drops.GetIcon(), "");
        item.SetDescription(action, "");
        // A sender missing from the friends list gets no name or avatar here, but the letter is
        // still listed.
        if (FriendsManager.friendsList.Find(friend => friend.SocialId == item.friend_id) is { } sender)
        {
            item.SetFriendNameLabel(sender.FirstName, sender.LastName);
            if (!string.IsNullOrEmpty(sender.AvatarUrl))
                item.SetAvatar(sender.AvatarUrl);
        }
        item.SetUserMessage();
    }

    public void CheckIsGridNull()
    {
        // Grid children exist as soon as they are instantiated, so this count is right before
        // their data is filled in.
        if (GetLeftedItemGridCount() <= 0)
            ShowMessage("no-gifts");
    }

    IEnumerator<Wait> OnLoaded()
    {
        for (var frame = 0; frame < LoadedFrames; frame++)
            yield return Wait.EndOfFrame;
        orientationController.Enabled = true;
        if (GetLeftedItemGridCount() <= 0)
            TurnOffGetAllButton();
        // The first signal only raises canHideSplash to 1; the second, from
        // ChangeOrientationCoroutine or from here, makes it 2 and hides the splash.
        CheckNeedHideSplash();
    }
}
