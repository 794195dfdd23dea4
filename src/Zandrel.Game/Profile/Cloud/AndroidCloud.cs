/*
 * Puts the profile's text into the device's saved games and fetches it back for CloudBackend to
 * compare with the profile. Save, load and delete all open the game by name through OpenSavedGame,
 * and the rest of the work runs in callbacks. Bytes that were read go from ReadGame through
 * OnSavedGameDataRead to HandleReceivedSave, which either ends the load through InvokeOnFinish or
 * has the player choose. Saves are dropped while loadsAwaitingData is above zero, so a path that
 * raises the count must also lower it, or later saves stay blocked.
 */
using static Zandrel.Game.CloudDelegate;

namespace Zandrel.Game;

/// <summary>The cloud save in the saved games of the system's game services.</summary>
public sealed class AndroidCloud : CloudBackend
{
    const int PickerEntries = 5;

    /// <summary>
    /// Says what the opened game is for. It is not passed on to SavedGames.Open; it only goes to
    /// the log and decides whether a failed open must also end a load.
    /// </summary>
    public enum SaveMode
    {
        Read = 0,
        Write = 1,
    }

    /// <summary>While a load has yet to get its data, a save would replace the very copy that it is fetching.</summary>
    int loadsAwaitingData;

    /// <summary>
    /// The full layout holds the session number, so a signed-in player's copy has one for
    /// ReconcileSessions to compare.
    /// </summary>
    private protected override AuthPayload.Field[] Layout => AuthPayload.FullLayout;

    static ISavedGames SavedGames => Service.Get<IGameServices>().SavedGames;

    public override void SaveToCloud(string gameName)
    {
        Log.Info("=== Save to cloud");
        // A refused save is dropped, not queued. The check is made again once the game is open,
        // because a load may start between the two moments.
        if (IsLoadUnderWay())
            return;

        // Made now: by the time that the game is open, another account may be the current one.
        var payload = MakePayload();
        OpenSavedGame(
            gameName,
            SaveMode.Write,
            game =>
            {
                // A load issued since this save must read the copy that was there before it.
                if (!IsLoadUnderWay())
                    WritePayload(game, payload);
            }
        );
    }

    public override void LoadFromCloud(string gameName, string goDelegate)
    {
        Log.Info("=== Load from cloud");
        // Raised before the open, so that a save asked for while the game is still opening is
        // already refused. It is a count and not a flag because loads can overlap, and the first
        // to get its data must not let saves through while another waits.
        loadsAwaitingData++;
        try
        {
            OpenSavedGame(gameName, SaveMode.Read, ReadGame);
        }
        catch
        {
            // Only the count is put back here. The rethrown exception makes
            // CloudDelegate.LoadFromCloud report the error, so reporting it here too would end the
            // load twice.
            loadsAwaitingData--;
            throw;
        }
    }

    /// <summary>Writes the empty text over the copy, which a load then reports as an error.</summary>
    public override void DeleteSaveFromCloud(string gameName)
    {
        Log.Info("=== Starting to save an empty data to cloud");
        OpenSavedGame(
            gameName,
            SaveMode.Write,
            game =>
            {
                Log.Info("=== Trying to save an empty data to cloud");
                SaveGame(game, "", TimeSpan.Zero);
            },
            failureLog: "=== Android on save game opened exception : "
        );
    }

    /// <summary>
    /// The picked game joins the path of a normal load at ReadGame, so its copy is compared and
    /// offered like any other.
    /// </summary>
    public override void DisplaySavedGames() =>
        SavedGames.ShowPicker(
            "Select saved game",
            PickerEntries,
            canCreate: false,
            canDelete: true,
            OnSavedGameSelected
        );

    public override void HandleReceivedSave(string byteString)
    {
        if (byteString != "")
        {
            base.HandleReceivedSave(byteString);
            return;
        }
        Log.Error("Handle received save is EMPTY");
        InvokeOnFinish(ECloudStatusCode.Error);
    }

    /// <summary>A copy's current level may lag behind its results; loading it would correct that in the same way.</summary>
    protected override int CheckCloudLevel(JsonObject json, int cloudLevel)
    {
        Log.Info($"cloudLevel before check cloud{cloudLevel}");
        // The shown level is the higher of the current one and the one after the furthest result.
        // A copy at dot 12 whose furthest result leads on to dot 15 gives 15; a copy already at
        // dot 20 stays at 20. Without a furthest result the level is left alone. The copy itself
        // is not changed.
        var won = ProfileDocument.Results(json).ConvertAll(result => result.level);
        Log.Info($"completedLevels length on cloud = {won.Count}");
        if (LevelStatisticsData.FurthestOnPath(won) is { } furthest)
        {
            var next = LevelStatisticsData.NextOnPath(furthest);
            if (next == furthest)
                Log.Info("not found next level");
            cloudLevel = Math.Max(cloudLevel, next.dotID);
        }
        Log.Info($"cloudLevel after check cloud{cloudLevel}");
        return cloudLevel;
    }

    /// <summary>Carries the count of sessions on from whichever copy has seen more of them.</summary>
    protected override void ReconcileSessions(int cloudSession)
    {
        var side = IsGuest ? "local" : "platform";
        var localSession = User.SessionID;
        Log.Info(
            $"{side} sessionIDs before check :cloud session {cloudSession}  local session id {localSession} need change session {User.NeedChangedSession}"
        );

        // A pending new session moves both counts on by one, so their order stays the same. With 7
        // here and 9 in the cloud they become 8 and 10, and the profile then takes 10.
        if (User.NeedChangedSession)
        {
            User.NeedChangedSession = false;
            User.SessionBeginTime = QBExtension.GetTimestampInMilliseconds();
            User.SessionID = QBEvents.sessionID = ++localSession;
            cloudSession++;
        }

        // The higher number wins. When the cloud is behind, the profile keeps its own number and
        // only the one in QBEvents is set, and that not for a guest. This runs before the copies
        // are compared, so it takes effect whatever the player chooses.
        if (cloudSession > localSession)
            User.SessionID = QBEvents.sessionID = cloudSession;
        else if (cloudSession < localSession && !IsGuest)
            QBEvents.sessionID = localSession;
        Log.Info($"{side} sessionIDs after check: cloud session {cloudSession}  local session id {localSession}");
    }

    /// <summary>The cloud needs the copy back only when its session number has moved on.</summary>
    protected override void SaveAdoptedCopy() =>
        User.Save(saveToCloud: User.TakePendingSession("SetLocalData platform"));

    void OpenSavedGame(
        string name,
        SaveMode mode,
        Action<SavedGame> use,
        string failureLog = "Android on save game opened exception : "
    )
    {
        Log.Info($"<color=yellow> Open data mode </color>{mode}");
        SavedGames.Open(name, OnSavedGameOpened);

        void OnSavedGameOpened(SavedGameStatus status, SavedGame? game)
        {
            // The game decides, not the status: without one there is nothing to use, and the
            // status only explains why. A failed write just gets logged, while a failed read has a
            // raised count to lower and a subscriber waiting for an outcome.
            if (game is not null)
            {
                Log.Info("=== Ready to reading or writing saved game");
                use(game);
                return;
            }
            Log.Warning(failureLog + status);
            if (mode == SaveMode.Read)
                AbandonLoad();
        }
    }

    /// <summary>
    /// Also logs that a save is skipped, so call it only where a true answer does skip one.
    /// </summary>
    bool IsLoadUnderWay()
    {
        if (loadsAwaitingData > 0)
            Log.Info("=== Cloud save skipped: a load is under way");
        return loadsAwaitingData > 0;
    }

    void OnSavedGameSelected(SavedGamePick outcome, SavedGame? game)
    {
        if (game is null)
        {
            Log.Error($"Android on save game selected exception : {outcome}");
            return;
        }
        // The picker bypasses LoadFromCloud, so the count that the read will lower has to be
        // raised here.
        loadsAwaitingData++;
        ReadGame(game);
    }

    /// <summary>
    /// Expects the count to be raised already. It runs inside a callback, where CloudDelegate may
    /// no longer be there to catch an exception; one that got away would leave saves blocked and
    /// the load without an end.
    /// </summary>
    void ReadGame(SavedGame game)
    {
        Log.Info($"=== Reading cloud game {game.FileName}");
        try
        {
            SavedGames.Read(game, OnSavedGameDataRead);
        }
        catch (Exception exception)
        {
            Log.Exception(exception);
            AbandonLoad();
        }
    }

    void OnSavedGameDataRead(SavedGameStatus status, byte[] data)
    {
        // Lowered before the data is handled, because handling may lead to the choice window, and
        // a guest who keeps the local copy there saves at once.
        loadsAwaitingData--;
        if (status != SavedGameStatus.Success)
            Log.Error($"Can't load saved data {status}");
        else if (data.Length == 0)
            Log.Warning("Can't load saved data, length = 0");
        else if (TryHandle(data))
            return;
        InvokeOnFinish(ECloudStatusCode.Error);
    }

    /// <summary>
    /// True means that HandleReceivedSave has dealt with the outcome, by reporting it or by opening
    /// the choice window. False means that it threw, and the caller then reports the error.
    /// </summary>
    bool TryHandle(byte[] data)
    {
        Log.Info("Load saved data completed ");
        try
        {
            HandleReceivedSave(IO.FromByteArray(data));
            return true;
        }
        catch (Exception exception)
        {
            Log.Error($"Can't load saved data {exception}");
            return false;
        }
    }

    /// <summary>
    /// Ends a load whose data will not come. Once data has arrived, OnSavedGameDataRead lowers the
    /// count itself.
    /// </summary>
    void AbandonLoad()
    {
        loadsAwaitingData--;
        InvokeOnFinish(ECloudStatusCode.Error);
    }

    static void WritePayload(SavedGame game, string payload)
    {
        // A guest without a stored profile has an empty payload. Writing it would blank the copy,
        // just as DeleteSaveFromCloud does.
        if (payload == "")
        {
            Log.Info("Save Data is null");
            return;
        }
        Log.Info($"Try save to cloud : {payload}");
        SaveGame(game, payload, TimeSpan.Zero);
    }

    static void SaveGame(SavedGame game, string savedData, TimeSpan totalPlaytime)
    {
        Log.Info("Save game");
        Log.Info($"=== Writing cloud game {game.FileName}");
        var update = game with { Description = $"Save game at {Clock.Now}", PlayedTime = totalPlaytime };
        // The bytes must be made by the counterpart of IO.FromByteArray, with which the load turns
        // them back into text.
        SavedGames.Commit(update, IO.ToByteArray(savedData), OnSavedGameWritten);

        void OnSavedGameWritten(SavedGameStatus status)
        {
            if (status == SavedGameStatus.Success)
                Log.Info($"{game.FileName} successfully written");
            else
                Log.Error($"Android on save game written exception : {status}");
        }
    }
}
