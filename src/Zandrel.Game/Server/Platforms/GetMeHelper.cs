namespace Zandrel.Game;

/// <summary>
/// Reads the player's own profile from a network into the profile, one reading at a time, and calls back whether
/// that worked or not: a sign-in goes on only through that callback.
/// </summary>
public abstract class GetMeHelper
{
    string _userId = "";
    Action? _callback;
    bool _isBusy;

    public bool IsBusy => _isBusy;

    protected static UserData User => UserData.instance;

    /// <summary>The lines of a reading, in the network's words.</summary>
    protected abstract GetMeLines Lines { get; }

    /// <summary>Takes the reading: from now on the helper is busy until it calls back.</summary>
    public void SetCallback(string userId, Action? callback)
    {
        (_userId, _callback, _isBusy) = (userId, callback, true);
        ClaimProfile(userId);
    }

    public void SendGetMeRequest()
    {
        Log.Info(Lines.Send);
        Ask(OnGetMeSuccess, OnGetMeError);
    }

    /// <summary>The login that the reading waited for failed; it calls back all the same.</summary>
    public void CancelGetMeRequest() => OnGetMeError("Operation canceled!");

    /// <summary>The profile belongs to the reading's user from now on, whatever the reply.</summary>
    protected abstract void ClaimProfile(string userId);

    /// <summary>Asks the network for the profile; one of the two answers comes, once.</summary>
    protected abstract void Ask(Action<string> success, Action<string> error);

    /// <returns>The player's record in the reply; null when the reply cannot be read.</returns>
    protected abstract JsonObject? ReadReply(string response);

    protected abstract void ReadInto(UserData user, JsonObject me);

    /// <summary>The age from the birth date just read, when the date is whole; else the age stays as it was.</summary>
    protected abstract void ReadAge(UserData user);

    void OnGetMeSuccess(string response)
    {
        Log.Info(Lines.Success + response);
        if (ReadReply(response) is not { } me)
        {
            // The sign-in goes on only through the callback, so an unreadable reply must end the reading too.
            Log.Error(Lines.ParseFailure);
            Finish();
            return;
        }

        ReadInto(User, me);
        ReadAge(User);
        Log.Info($"{Lines.Parsed}{User.firstName} {User.lastName}");
        Finish();
    }

    void OnGetMeError(string error)
    {
        Log.Warning(Lines.Failed + error);
        Finish();
    }

    void Finish()
    {
        var callback = _callback;
        (_userId, _callback, _isBusy) = ("", null, false);
        callback?.Invoke();
    }
}

/// <summary>What a reading of the profile writes, each network in its own words.</summary>
/// <param name="Parsed">Followed by the first and the last name read.</param>
public sealed record GetMeLines(string Send, string Success, string ParseFailure, string Parsed, string Failed);
