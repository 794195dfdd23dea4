using System.Globalization;

namespace Zandrel.Game;

/// <summary>Reads the player's own OK profile into the profile, and calls back whether that worked or not.</summary>
public sealed class OKGetMeHelper(OKRequestHelper requestHelper) : IGetMeHelper
{
    const string Fields = "uid,first_name,last_name,gender,birthday,pic_1,location";
    const string Unknown = "0";

    readonly OKRequestHelper _requestHelper = requestHelper;
    string _userId = "";
    Action? _callback;
    bool _isBusy;

    public bool IsBusy => _isBusy;

    static UserData User => UserData.instance;

    /// <summary>
    /// The profile belongs to this user from now on, whatever the reply: else a failed reading would leave the id of
    /// the account before, and the mail and the cloud save would be that account's.
    /// </summary>
    public void SetCallback(string userId, Action? callback)
    {
        (_userId, _callback, _isBusy) = (userId, callback, true);
        if (userId.Length > 0)
            User.socialID = userId;
    }

    public void SendGetMeRequest()
    {
        Log.Info("OK - Get me send");
        _requestHelper.SetParams("users.getCurrentUser", ["fields", Fields], OnGetMeSuccess, OnGetMeError);
        _requestHelper.SendRequest();
    }

    public void CancelGetMeRequest() => OnGetMeError("Operation canceled!");

    void OnGetMeSuccess(string response)
    {
        Log.Info("OK - Get me success: " + response);
        if (Json.Parse(response) is not JsonObject me)
        {
            // The sign-in goes on only through the callback, so an unreadable reply must end the reading too.
            Log.Error("OK: Failed to GetMe - failed to parse platform response");
            Finish();
            return;
        }

        ReadInto(User, me);
        ReadAge(User);
        Log.Info($"OK - Get me parsed! {User.firstName} {User.lastName}");
        Finish();
    }

    void OnGetMeError(string error)
    {
        Log.Warning("OK: Failed to GetMe - Error: " + error);
        Finish();
    }

    static void ReadInto(UserData user, JsonObject me)
    {
        user.firstName = me.Member("first_name").AsText();
        user.lastName = me.Member("last_name").AsText();
        user.bdate = me.Member("birthday")?.AsText();
        user.sex = me.Member("gender").AsText();
        user.avatar = me.Member("pic_1")?.AsText();
        // A reply without the id keeps the one that the login gave.
        if (me.Member("uid").AsText() is { Length: > 0 } uid)
            user.socialID = uid;
        var location = me.Member("location") as JsonObject;
        user.country = location is null ? Unknown : location.Member("countryCode").AsText();
        user.city = location is null ? Unknown : location.Member("city").AsText();
    }

    /// <summary>Only a full "year-month-day" gives an age; a month and a day alone leave the age as it was.</summary>
    static void ReadAge(UserData user)
    {
        if (user.bdate?.Split('-') is not [var year, var month, var day])
            return;
        try
        {
            user.age = ProfileAge.YearsSince(Number(year), Number(month), Number(day));
        }
        catch (Exception exception) when (exception is FormatException or OverflowException or ArgumentException)
        {
            Log.Warning("no age in token");
        }
    }

    static int Number(string text) => int.Parse(text, NumberStyles.None, CultureInfo.InvariantCulture);

    void Finish()
    {
        var callback = _callback;
        (_userId, _callback, _isBusy) = ("", null, false);
        callback?.Invoke();
    }
}
