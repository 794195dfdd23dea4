using System.Globalization;

namespace Zandrel.Game;

/// <summary>Reads the player's own OK profile through the request channel.</summary>
public sealed class OKGetMeHelper(OKRequestHelper requestHelper) : GetMeHelper
{
    const string Fields = "uid,first_name,last_name,gender,birthday,pic_1,location";
    const string Unknown = "0";

    readonly OKRequestHelper _requestHelper = requestHelper;

    protected override GetMeLines Lines { get; } =
        new(
            Send: "OK - Get me send",
            Success: "OK - Get me success: ",
            ParseFailure: "OK: Failed to GetMe - failed to parse platform response",
            Parsed: "OK - Get me parsed! ",
            Failed: "OK: Failed to GetMe - Error: "
        );

    /// <summary>
    /// Else a failed reading would leave the id of the account before, and the mail and the cloud save would be that
    /// account's. A login that gave no id leaves the stored one.
    /// </summary>
    protected override void ClaimProfile(string userId)
    {
        if (userId.Length > 0)
            User.socialID = userId;
    }

    protected override void Ask(Action<string> success, Action<string> error)
    {
        _requestHelper.SetParams("users.getCurrentUser", ["fields", Fields], success, error);
        _requestHelper.SendRequest();
    }

    protected override JsonObject? ReadReply(string response) => Json.Parse(response) as JsonObject;

    protected override void ReadInto(UserData user, JsonObject me)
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
    protected override void ReadAge(UserData user)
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
}
