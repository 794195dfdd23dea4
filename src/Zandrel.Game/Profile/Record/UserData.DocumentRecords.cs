/*
 * Converts each nested record of the profile to and from JSON, mostly by handing the work to the
 * record itself. MakeJsonData and ParseData call these methods for a whole profile. Pick hides the
 * difference between a whole document and a lone value, so the readers share one path for both.
 */
namespace Zandrel.Game;

// The records nested in the profile. A reader takes the whole document, or with `raw` its own value alone, which is
// how a signed-in player's cloud copy holds them.
public sealed partial class UserData
{
    /// <summary>
    /// Counts are written as text, and ParseBoosts reads them back as numbers.
    /// </summary>
    public JsonObject SerializeBoosts() => boosts.ToJsonObject(count => count.ToString());

    public JsonObject SerializeBuffs() => buffs.ToJsonObject(buff => buff.ToJson());

    public JsonObject SerializeLife() => life.ToJson();

    public JsonObject SerializeCatchMe() => catchMe.ToJson();

    public JsonObject SerializeVideoAds() => userVideoAds.ToJson();

    public JsonObject SerializeMoney() => money.ToJson();

    public JsonObject SerializeLevelStatistics() => levelStatistics.ToJson();

    public int SerializeViralityCount() => messageCount;

    public string SerializeTutorial() => tutorial.ToJson();

    public JsonObject SerializePendingPayment() => pendingPayment.ToJson();

    public string SerializeFriends() => string.Join(',', viralityFriends);

    public string SerializeFriendsRequestLife() =>
        new JsonArray([
            .. FriendsRequestLife.Select(asked => new JsonObject { ["id"] = asked.Key, ["time"] = asked.Value }),
        ]).ToIndentedText();

    /// <summary>
    /// Merges, even with `raw`: a boost that the source does not name keeps its count. Holding 2 of
    /// one boost and 1 of another, a source that gives 4 of the first leaves 4 and 1.
    /// </summary>
    public void ParseBoosts(JsonNode? source, bool raw = false)
    {
        foreach (var (id, count) in Pick(source, "boosts", raw).MembersById())
            boosts[id] = count.AsInt();
    }

    /// <summary>
    /// With `raw` the source replaces the held buffs; otherwise it is merged into them.
    /// </summary>
    public void ParseBuff(JsonNode? source, bool raw = false)
    {
        // Must be read before the clearing below, after which the buff would seem never to have
        // been held.
        var hadMaxLife = buffs.ContainsKey(BuffLibrary.ID_MAX_LIFE);
        if (raw)
            buffs.Clear();

        foreach (var (id, stored) in Pick(source, "buffs", raw).MembersById())
        {
            // The maximum is still raised by the buff that was just cleared; granting it anew would raise it twice.
            if (id == BuffLibrary.ID_MAX_LIFE && hadMaxLife)
                buffs[id] = new();
            else
                AddBuff(id, ReadBuff(id, stored));
        }
    }

    /// <summary>
    /// Replaces the whole stock, the maximum raised by buffs included, and adds the lives that came
    /// due while the game was closed.
    /// </summary>
    public void ParseLife(JsonNode source) => life.LoadFromSave(source.Member("life"));

    public void ParseMoney(JsonNode? source, bool raw = false) => money.LoadFromSave(Pick(source, "money", raw));

    public void ParseLevelStatistics(JsonNode source) => levelStatistics.LoadFromSave(source.Member("levelStatistics"));

    public void ParseVirality(JsonNode source) => viralityCount = source.Member("virality").AsInt();

    public void ParseTutorial(JsonNode source) => tutorial.LoadFromSave(source.Member("tutorial"));

    public void ParseCatchMe(JsonNode? source, bool raw = false) => catchMe.LoadFromSave(Pick(source, "catchMe", raw));

    public void ParseVideoAds(JsonNode? source, bool raw = false) =>
        userVideoAds.LoadFromSave(Pick(source, "userVideoAds", raw));

    public void ParsePendingPayment(JsonNode? source, bool raw = false) =>
        pendingPayment.LoadFromSave(Pick(source, "pendingPayment", raw));

    /// <summary>
    /// Adds to the requests already held; for a repeated id the later time wins.
    /// </summary>
    void ParseViralityFriends(JsonNode? arrayText)
    {
        foreach (var asked in Json.Parse(arrayText.AsText()).Items())
            FriendsRequestLife[asked.Member("id").AsText()] = asked.Member("time").AsText();
    }

    /// <summary>
    /// A null value gives a start and duration of 0, which is a permanent buff. A value of the
    /// wrong kind is only logged, and reading goes on.
    /// </summary>
    static UserBuffData ReadBuff(int id, JsonNode? stored)
    {
        if (stored is not (null or JsonObject) && id != BuffLibrary.ID_MAX_LIFE)
            Log.Error($"Вот и ошибочка - buff.Value {stored.AsText()} buff.ID {id} is not an object");
        var buff = new UserBuffData();
        buff.LoadFromSave(stored);
        return buff;
    }

    /// <summary>
    /// With `raw` the key is ignored, so a whole document passed that way would be taken for the
    /// record itself.
    /// </summary>
    static JsonNode? Pick(JsonNode? source, string key, bool raw) => raw ? source : source.Member(key);
}
