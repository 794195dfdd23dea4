using Zandrel.Game.VkSdk;

namespace Zandrel.Game;

/// <summary>Reads the player's own VK profile into the profile, and calls back whether that worked or not.</summary>
public sealed class VKGetMeHelper(VKGetMeAdapter getMeAdapter) : IGetMeHelper
{
    const string ParseFailure = "VK: Failed to GetMe - failed to parse platform response";

    static readonly List<EUsersFields> Fields =
    [
        EUsersFields.BDATE,
        EUsersFields.SEX,
        EUsersFields.PHOTO_50,
        EUsersFields.COUNTRY,
    ];

    readonly VKGetMeAdapter _getMeAdapter = getMeAdapter;
    string _userId = "";
    Action? _callback;
    bool _isBusy;

    public bool IsBusy => _isBusy;

    static UserData User => UserData.instance;

    /// <summary>The profile belongs to this user from now on, whatever the reply.</summary>
    public void SetCallback(string userId, Action? callback)
    {
        (_userId, _callback, _isBusy) = (userId, callback, true);
        User.socialID = userId;
    }

    public void SendGetMeRequest()
    {
        Log.Info("VK - Get me send");
        _getMeAdapter.Send(Fields, OnGetMe, OnGetMeError);
    }

    public void CancelGetMeRequest() => OnGetMeError("Operation canceled!");

    void OnGetMe(string response)
    {
        Log.Info("VK - Get me success: " + response);
        if (Json.Parse(response).Items().FirstOrDefault() is not JsonObject me)
        {
            Log.Error(ParseFailure);
            Finish();
            return;
        }

        ReadInto(User, me);
        ReadAge(User);
        Log.Info($"VK - Get me parsed! {User.firstName} {User.lastName}");
        Finish();
    }

    void OnGetMeError(string error)
    {
        Log.Warning("VK: Failed to GetMe - Error: " + error);
        Finish();
    }

    static void ReadInto(UserData user, JsonObject me)
    {
        user.firstName = me.Member("first_name").AsText();
        user.lastName = me.Member("last_name").AsText();
        user.bdate = me.Member("bdate").AsText();
        user.sex = me.Member("sex").AsText();
        user.avatar = me.Member("photo_50").AsText();
        user.country = me.ContainsKey("country") ? me.At("country.title").AsText() : "0";
    }

    /// <summary>Only a full date gives an age; a day and a month alone leave the age as it was.</summary>
    static void ReadAge(UserData user)
    {
        Log.Info("age after get me1 =" + user.bdate);
        try
        {
            if (user.bdate?.Split('.') is not [var day, var month, var year])
                return;
            var (y, m, d) = (Number(year), Number(month), Number(day));
            user.age = ProfileAge.YearsSince(y, m, d);
            Log.Info("age after get me = " + user.age);
            Log.Info($"age after get me2 ={y:0000}-{m:00}-{d:00}");
        }
        catch (Exception exception) when (exception is FormatException or OverflowException or ArgumentException)
        {
            Log.Warning("no age in token");
        }
    }

    static int Number(string text) => int.Parse(text, System.Globalization.CultureInfo.InvariantCulture);

    void Finish()
    {
        var callback = _callback;
        (_userId, _callback, _isBusy) = ("", null, false);
        callback?.Invoke();
    }
}
