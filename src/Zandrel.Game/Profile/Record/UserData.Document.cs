/*
 * Turns the profile into its stored JSON text and reads it back. The plain fields go through
 * MapFields in both directions: the ProfileFields it is given decides whether a call fills the
 * document or the field, so a mapped key has one name for both. Nested records are handled apart,
 * by the Serialize and Parse methods. Reading depends on order: buffs come before lives, and the
 * steps that correct a mapped field come after MapFields.
 */
namespace Zandrel.Game;

public sealed partial class UserData
{
    /// <summary>The profile as it is stored. Its keys, misspelt ones included, and their order are a fixed format.</summary>
    public string MakeJsonData()
    {
        // A JsonObject keeps its keys as they were added, so the order of these entries is the
        // order in the stored text, with the mapped fields after them.
        var document = new JsonObject
        {
            ["session"] = session,
            ["boosts"] = SerializeBoosts(),
            ["buffs"] = SerializeBuffs(),
            ["life"] = SerializeLife(),
            ["catchMe"] = SerializeCatchMe(),
            ["userVideoAds"] = SerializeVideoAds(),
            ["money"] = SerializeMoney(),
            ["levelStatistics"] = SerializeLevelStatistics(),
            ["virality"] = SerializeViralityCount(),
            ["tutorial"] = SerializeTutorial(),
            ["pendingPayment"] = SerializePendingPayment(),
        };
        MapFields(ProfileFields.Writing(document));
        return document.ToIndentedText();
    }

    /// <summary>Reads a profile over the record; what the document does not hold mostly keeps its value.</summary>
    public void ParseData(JsonObject document)
    {
        ParseBoosts(document);

        // Restoring a buff tops up the lives, so the stored lives must come after it.
        ParseBuff(document);
        // The buffs are needed here for another reason too: a stored quitTimestamp costs a life
        // unless the infinite-life buff is held, and that is looked up in the buffs while the
        // lives load.
        ParseLife(document);
        ParseMoney(document);
        ParseLevelStatistics(document);
        ParseVirality(document);
        ParseTutorial(document);
        ParseCatchMe(document);
        ParseVideoAds(document);
        ParsePendingPayment(document);
        // The steps below correct what this call has just read, the reminder flag and the session
        // number among them. Run before it, they would be overwritten by the stored values.
        MapFields(ProfileFields.Reading(document));
        Log.Info($"outerId = {outerId}");

        // Not the key that is written: the server's counter is 0 after a load, until a sync tells it again.
        session = document["session_count"].AsInt();

        // The reminder belongs to profiles new enough to know integrations.
        showNotificationWindow &= document.ContainsKey("integrations");
        // With the reminder off, the stored time is ignored. With it on, the current time is the
        // fallback for a document that has none.
        if (showNotificationWindow)
            lastShowNotification = document["lastShowNotification"].AsInt(lastShowNotification);

        // A session number chosen in the comparison with a cloud copy beats the one just read.
        // With 7 in the document and 12 pending, SessionID becomes 12, the session begins now, and
        // the pending number is cleared, so the next load keeps what it reads.
        if (TakePendingSession("ParseData"))
            SessionBeginTime = QBExtension.GetTimestampInMilliseconds();
    }

    /// <summary>
    /// Passing a field by ref lets the same call read it or assign it. A field with an `absent`
    /// value takes that value when its key is missing; one without it keeps what it had. The order
    /// of these calls, and of the lines inside them, is the order of the keys in the stored text,
    /// so a new field needs one line and moving a line changes the format.
    /// </summary>
    void MapFields(ProfileFields fields)
    {
        MapAccount(fields);
        MapSocialGoal(fields);
        MapPerson(fields);
        MapInvitations(fields);
        MapDailyBonus(fields);
        MapPrompts(fields);
        MapGiftsAndOffers(fields);
        MapSessions(fields);
        MapPurchasesAndConsents(fields);
    }

    void MapAccount(ProfileFields fields)
    {
        fields.Map("uid", ref uid);
        // The null check keeps a stored null as null, where AsText alone would turn it into a
        // text.
        fields.Map("socialID", write: () => socialID, read: value => socialID = value?.AsText());
        fields.Map("socialUID", ref socialUID);
        fields.Map("outer_id", ref outerId);
        fields.Map("isFirstRunVK", ref isFirstRunVK, absent: false);
        fields.Map("type", ref type);
        fields.Map("name", ref name, absent: null);
    }

    void MapSocialGoal(ProfileFields fields)
    {
        fields.Map("zododudedar", ref zododudedarActive, absent: true);
        fields.Map("appRate", ref appRateDone, absent: false);
        fields.Map("isZododudedarForceShowed", ref isZododudedarForceShowed, absent: false);
        fields.Map("notificationIOS", ref notificationAllowDone, absent: false);
        fields.Map("likeGroup", ref likeGroupDone, absent: false);
        fields.Map("shareFriends", ref shareFriendsDone, absent: false);
    }

    void MapPerson(ProfileFields fields)
    {
        fields.Map("firstName", ref firstName);
        fields.Map("lastName", ref lastName);
        fields.Map("bdate", ref bdate);
        fields.Map("sex", ref sex);
        // An age of 0 or less counts as unknown and does not replace a known one: a stored 0
        // leaves an age of 30 as it is.
        fields.Map("age", write: () => age, read: value => age = value.AsInt() > 0 ? value.AsInt() : age);
        fields.Map("country", ref country);
        fields.Map("city", ref city);
        fields.Map("avatar", ref avatar);
    }

    void MapInvitations(ProfileFields fields)
    {
        // The day and its count fall back to 0 together. CheckLocalTimestamp takes a day of 0 as
        // never checked and sets it to midnight without touching the count, so an old count left
        // behind would be charged to the new day.
        fields.Map("localTimestamp", ref initTimestamp, absent: 0);
        fields.Map("sendRequestCount", ref sendRequestCount, absent: 0);
        fields.Map("secondaryPanel_reqCount", ref secondaryPanel_requestCount, absent: 0);
        fields.Map("viralityFriends", ref viralityFriends, absent: []);
        fields.Map("notAppInvites", ref notAppInvites, absent: []);
        fields.Map("viralityFriendsUpdateTime", ref viralityFriendsUpdateTime);
    }

    void MapDailyBonus(ProfileFields fields)
    {
        fields.MapTimestamp("dailyBonusLastTaken", ref dailyBonusLastTaken);
        // In ticks. With 0, the offline guess at the server's time is simply the device's clock.
        fields.Map("dailyBonusDelta", ref dailyBonusDelta, absent: 0);
        fields.MapTimestamp("dailyBonusLastInc", ref dailyBonusLastInc);
        // Read even when the key is missing, so that the ladder then starts at day 1 and does not
        // keep the old day. The range is not checked here: a stored 9 loads as 9, and
        // CalcDailyBonus puts it back to 1 because it is above 5.
        fields.Map(
            "dailyBonusGrade",
            write: () => dailyBonusGrade,
            read: value => SetDailyBonusGrade(value.AsInt(1)),
            readWhenAbsent: true
        );
    }

    void MapPrompts(ProfileFields fields)
    {
        fields.Map("secondaryPanelLastReq", ref secondaryPanel_lastRequest);
        fields.Map("showNotificationWindow", ref showNotificationWindow);
        fields.Map("showRateApp", ref showRateApp, absent: true);
        // Reading depends on showRateApp, so that field must be mapped first. When the prompt is
        // off, the stored time is passed over and the current one stays.
        fields.Map(
            "lastShowRateApp",
            write: () => lastShowRateApp,
            read: value => lastShowRateApp = showRateApp ? value.AsInt() : lastShowRateApp
        );
        fields.Map("MainNotification", ref mainNotification);
        fields.Map("LiveNotification", ref liveNotification);
        fields.Map("NewsNotification", ref newsNotification);
        fields.Map("SpecialNotification", ref specialNotification);
        fields.Map("PostsNotification", ref postsNotification);
        fields.Map("LastLevelOpenedOnMap", ref iLastLevelOpenedFromMap);
    }

    void MapGiftsAndOffers(ProfileFields fields)
    {
        fields.Map("specialBoostPurchased", ref specialBoostPurchased);
        fields.Map("isFirstLoggedin", ref isFirstLoggedin);
        fields.Map("isFirstStarted", ref isFirstStarted);
        // The value is a JSON array held as text inside the document, so it is parsed a second
        // time on reading.
        fields.Map("friendsRequestLife", write: () => SerializeFriendsRequestLife(), read: ParseViralityFriends);
        fields.Map("integrations", ref integrations);
        fields.Map(
            "integrationStatisticsLumessa",
            write: () => integrationStatistics.GetStatisticsJson(),
            read: integrationStatistics.LoadFromSave,
            readWhenAbsent: true
        );
        fields.Map("isCloudAuthSynced", ref isCloudAuthSynced);
        fields.Map("lastTimeBank", ref lastTimeBank);
        fields.Map("lastTimeLife", ref lastTimeLife);
        // A profile without this stamp counts from the moment of loading, as a reset one does in
        // ResetOffers.
        fields.Map("lastSpecialOfferTimestamp", ref lastSpecialOfferTimestamp, absent: QBExtension.GetTimestamp());
        // The state is stored as its number and cast back unchecked, so renumbering the members of
        // SpecialOfferState would change the meaning of profiles already stored.
        fields.Map(
            "specialOfferState",
            write: () => (int)lastSpecialOfferState,
            read: value => lastSpecialOfferState = (SpecialOfferState)value.AsInt(),
            readWhenAbsent: true
        );
        fields.Map("SupersaleRewardGiven", ref supersaleRewardGiven);
        fields.Map("lastHyperAdXShow", ref lastHyperAdXShow);
        fields.Map("lastViralitySendTime", ref ViralityLastSend);
        fields.Map("viralitySendCount", ref ViralitySendCount);
    }

    void MapSessions(ProfileFields fields)
    {
        // ParseData may replace this number afterwards with a pending one.
        fields.Map("sessionID", ref SessionID, absent: 1);
        fields.Map("sessionEndTime", ref SessionEndTime, absent: 0);
        fields.Map("sessionBeginTime", ref SessionBeginTime, absent: 0);
        fields.Map("registerTime", ref RegisterTime, absent: 0);
    }

    void MapPurchasesAndConsents(ProfileFields fields)
    {
        fields.Map("paymentsAmount", ref PaymentsAmount, absent: 0);
        fields.Map("paymentsCount", ref PaymentsCount, absent: 0);
        fields.Map("feedbackSended", ref feedbackSended);
        fields.Map("isAuthDeclined", ref isAuthDeclined);
        fields.Map("isAuthenticated", ref isAuthenticated);
        fields.Map("showPromotionTime", ref showPromotionTime, absent: 0);
        fields.Map("adsCanceled", ref adsCanceled, absent: false);
        fields.Map("isOrvanneOfferRegisteredSecondShow", ref isOrvanneOfferRegistered, absent: false);
        fields.Map("isOrvanneOfferDropGetSecondShow", ref isOrvanneOfferDropGet, absent: false);
        fields.Map("purchasesList", ref purchasesList, absent: "");
        fields.Map("currentDayForRewardedAds", ref currentDayForRewardedAds);
        fields.Map("countShowRewardedAdsInDay", ref countShowRewardedAdsInDay);
        fields.Map("privacyAccept", ref privacyAccept);
        fields.Map("showAttWindowNew", ref showAttWindow);
    }
}
