/*
 * Turns chosen profile fields into one line of text and back, by position alone. A layout is an
 * ordered list of Field entries, and Write joins their values behind the prefix. Reading goes the
 * other way: the constructor strips the prefix, splits the text and checks the fields, and only
 * then can TakeIntoProfile change the profile. CloudBackend also builds one just to read Coins and
 * SessionID for the comparison. The layout used for reading must therefore match the one used for
 * writing.
 */
namespace Zandrel.Game;

/// <summary>
/// A signed-in player's cloud copy: chosen fields of the profile, joined by "@". It has no level results, which the
/// game server keeps.
/// </summary>
sealed class AuthPayload
{
    /// <summary>
    /// Split knows no escape, so a field whose text held this character would shift all the fields
    /// after it.
    /// </summary>
    const char Separator = '@';

    /// <summary>One field: how it is written, how it is taken back, and which texts are sound.</summary>
    internal sealed record Field(
        string? LogLabel,
        Func<object?> Write,
        Action<string> Take,
        Func<string, bool>? IsSound = null
    );

    /// <summary>
    /// The order is the stored format. A field put in here would move the later ones and make
    /// existing copies misread, while one added at the end of a layout is simply empty in older
    /// copies. Money must stay first, since Coins reads position 0. Static fields are initialised
    /// in textual order, so this array and the shared fields below must stay above the layouts that
    /// use them.
    /// </summary>
    static readonly Field[] Common =
    [
        new("Money data : ", User.SerializeMoney, text => User.ParseMoney(Json.Parse(text), raw: true), IsWallet),
        new("Boost data : ", User.SerializeBoosts, text => User.ParseBoosts(Json.Parse(text), raw: true), IsCountTable),
        new("Buff data : ", User.SerializeBuffs, text => User.ParseBuff(Json.Parse(text), raw: true), IsObject),
        new("Zododudedar Active : ", () => User.zododudedarActive, text => User.zododudedarActive = Flag(text)),
        new(
            "Is Zododudedar Force Showed : ",
            () => User.isZododudedarForceShowed,
            text => User.isZododudedarForceShowed = Flag(text)
        ),
        new("Daily bonus delta : ", () => User.dailyBonusDelta, text => User.dailyBonusDelta = Number<long>(text)),
        new("Daily bonus grade : ", () => User.dailyBonusGrade, text => User.SetDailyBonusGrade(Number<int>(text))),
        new(
            "Daily bonus last taken : ",
            () => User.dailyBonusLastTaken,
            text => User.dailyBonusLastTaken = Number<int>(text)
        ),
    ];

    /// <summary>
    /// Has a name of its own because SessionID searches the layout for it. It is at index 10 of the
    /// full layout; in the short one the search gives -1, so SessionID is null and CloudBackend
    /// uses the profile's number.
    /// </summary>
    static readonly Field Session = new(
        "sessionID : ",
        () => User.SessionID,
        text => User.SessionID = Number<int>(text)
    );

    static readonly Field Feedback = new(null, () => User.feedbackSended, text => User.feedbackSended = Flag(text));

    static readonly Field LastViralitySend = new(
        "lastViralitySend : ",
        () => User.ViralityLastSend,
        text => User.ViralityLastSend = Number<int>(text)
    );

    /// <summary>The current form, of 17 fields.</summary>
    public static readonly Field[] FullLayout =
    [
        .. Common,
        new(
            "Supersale reward given : ",
            () => User.supersaleRewardGiven,
            text => User.supersaleRewardGiven = Flag(text)
        ),
        new(null, User.SerializeCatchMe, text => User.ParseCatchMe(Json.Parse(text), raw: true), IsObjectOrEmpty),
        Session,
        new(null, User.SerializeVideoAds, text => User.ParseVideoAds(Json.Parse(text), raw: true), IsObjectOrEmpty),
        Feedback,
        LastViralitySend,
        new(null, () => User.adsCanceled, text => User.adsCanceled = Flag(text)),
        new(null, () => User.purchasesList, text => User.purchasesList = text),
        new("showPromotionTime: ", () => User.showPromotionTime, text => User.showPromotionTime = Number<int>(text)),
    ];

    /// <summary>The form of 10 fields.</summary>
    public static readonly Field[] ShortLayout = [.. Common, Feedback, LastViralitySend];

    readonly Field[] layout;
    /// <summary>
    /// May be shorter than the layout, when the copy ends early. Text fills the gap with the empty
    /// text.
    /// </summary>
    readonly string[] texts;

    /// <exception cref="InvalidDataException">One of the fields is not sound.</exception>
    public AuthPayload(string payload, Field[] layout)
    {
        var body = ClearAuthData(payload);
        Log.Info($"=== tempGameData: {body}");
        (this.layout, texts) = (layout, body.Split(Separator));

        foreach (var (index, field) in layout.Index())
        {
            // A field without a check gives null here and passes. As the whole copy is checked
            // before anything is taken, a damaged one cannot leave the profile half replaced. The
            // message counts from 1, so index 0 is field 1.
            if (field.IsSound?.Invoke(Text(index)) == false)
                throw new InvalidDataException($"Field {index + 1} of the cloud copy is damaged");
        }
        Log.Info($"=== Money json : {Text(0)}");
    }

    /// <summary>
    /// The constructor has already refused a wallet without this member.
    /// </summary>
    public int Coins => Json.Parse(Text(0)).Member(CurrencyLibrary.Coins).AsInt();

    /// <summary>Null when the copy ends before that field.</summary>
    public int? SessionID =>
        texts.ElementAtOrDefault(Array.IndexOf(layout, Session)) is { } text ? Number<int>(text) : null;

    static UserData User => UserData.instance;

    /// <summary>
    /// JSON values are written as indented text and the others by ToString; a null becomes empty
    /// text but keeps its place between separators.
    /// </summary>
    public static string Write(Field[] layout) =>
        string.Join(
            Separator,
            layout
                .Select(field => field.Write())
                .Select(value => value is JsonNode json ? json.ToIndentedText() : value?.ToString())
                .Prepend(Cloud_CONST.AUTH_SAVE_PREFIX)
        );

    public static bool IsSaveForAuthorizedUser(string save)
    {
        // The shorter of the two lengths keeps the slice within a text that is shorter than the
        // prefix.
        var prefix = save[..Math.Min(save.Length, Cloud_CONST.AUTH_SAVE_PREFIX.Length)];
        Log.Info($"=== prefix = {prefix}");
        return prefix == Cloud_CONST.AUTH_SAVE_PREFIX;
    }

    /// <summary>Puts every field into the profile. Those missing at the end count as empty.</summary>
    public void TakeIntoProfile()
    {
        foreach (var (index, field) in layout.Index())
        {
            if (field.LogLabel is not null)
                Log.Info(field.LogLabel + Text(index));
            field.Take(Text(index));
        }
    }

    static string ClearAuthData(string data)
    {
        if (!IsSaveForAuthorizedUser(data))
            return data;
        Log.Info("=== lishnee");
        // Cuts the 9 characters of the prefix and the separator, so "auth_save@a@b" gives "a@b". A
        // text of the prefix alone has just 9 characters, and the smaller length then gives the
        // empty text instead of an exception.
        return data[Math.Min(data.Length, Cloud_CONST.AUTH_SAVE_PREFIX.Length + 1)..];
    }

    string Text(int index) => texts.ElementAtOrDefault(index) ?? "";

    static bool Flag(string text) => bool.TryParse(text, out var value) && value;

    /// <summary>
    /// Text that does not parse counts as 0 and does not make the copy damaged: "12" gives 12,
    /// while "" gives 0.
    /// </summary>
    static T Number<T>(string text)
        where T : struct, IParsable<T> => T.TryParse(text, null, out var value) ? value : default;

    static bool IsObject(string text) => Json.Parse(text) is JsonObject;

    /// <summary>
    /// Empty is allowed so that a copy that ends before such a field still loads.
    /// </summary>
    static bool IsObjectOrEmpty(string text) => text == "" || IsObject(text);

    static bool IsCountTable(string text) => ProfileDocument.IsCountTable(Json.Parse(text));

    static bool IsWallet(string text) =>
        IsCountTable(text) && Json.Parse(text).Member(CurrencyLibrary.Coins) is not null;
}
