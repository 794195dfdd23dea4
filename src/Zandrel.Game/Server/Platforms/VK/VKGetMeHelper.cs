/*
 * Supplies the VK side of reading the player's profile: the log lines, the request, and the steps
 * that turn the reply into user data. Ask sends the request through the adapter, ReadReply picks
 * the player's object out of the reply, and ReadInto copies its fields. ReadAge works from the
 * birth date that ReadInto stored, so it has to run after it.
 */
using Zandrel.Game.VkSdk;

namespace Zandrel.Game;

/// <summary>Reads the player's own VK profile through the plug-in's user request.</summary>
public sealed class VKGetMeHelper(VKGetMeAdapter getMeAdapter) : GetMeHelper
{
    /// <summary>
    /// ReadInto reads each of these from the reply, so a field removed here would be missing there.
    /// </summary>
    static readonly List<EUsersFields> Fields =
    [
        EUsersFields.BDATE,
        EUsersFields.SEX,
        EUsersFields.PHOTO_50,
        EUsersFields.COUNTRY,
    ];

    readonly VKGetMeAdapter _getMeAdapter = getMeAdapter;

    protected override GetMeLines Lines { get; } =
        new(
            Send: "VK - Get me send",
            Success: "VK - Get me success: ",
            ParseFailure: "VK: Failed to GetMe - failed to parse platform response",
            Parsed: "VK - Get me parsed! ",
            Failed: "VK: Failed to GetMe - Error: "
        );

    protected override void ClaimProfile(string userId) => User.socialID = userId;

    protected override void Ask(Action<string> success, Action<string> error) =>
        _getMeAdapter.Send(Fields, success, error);

    /// <summary>The reply is a list of users, the player first.</summary>
    protected override JsonObject? ReadReply(string response) =>
        Json.Parse(response).Items().FirstOrDefault() as JsonObject;

    protected override void ReadInto(UserData user, JsonObject me)
    {
        user.firstName = me.Member("first_name").AsText();
        user.lastName = me.Member("last_name").AsText();
        user.bdate = me.Member("bdate").AsText();
        user.sex = me.Member("sex").AsText();
        user.avatar = me.Member("photo_50").AsText();
        // A profile without a country gets the text "0" instead of a title.
        user.country = me.ContainsKey("country") ? me.At("country.title").AsText() : "0";
    }

    /// <summary>Only a full date gives an age; a day and a month alone leave the age as it was.</summary>
    protected override void ReadAge(UserData user)
    {
        Log.Info("age after get me1 =" + user.bdate);
        try
        {
            // "14.3.1990" splits into three parts and goes on; "14.3" gives two, and a null date
            // none, so both return here.
            if (user.bdate?.Split('.') is not [var day, var month, var year])
                return;
            var (y, m, d) = (Number(year), Number(month), Number(day));
            // An exception from the parsing or from YearsSince skips this assignment, so the old
            // age survives.
            user.age = ProfileAge.YearsSince(y, m, d);
            Log.Info("age after get me = " + user.age);
            Log.Info($"age after get me2 ={y:0000}-{m:00}-{d:00}");
        }
        catch (Exception exception) when (exception is FormatException or OverflowException or ArgumentException)
        {
            // Parts that are not numbers or are too large for an int end up here, as does an
            // ArgumentException from YearsSince.
            Log.Warning("no age in token");
        }
    }

    static int Number(string text) => int.Parse(text, System.Globalization.CultureInfo.InvariantCulture);
}
