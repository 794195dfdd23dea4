namespace Zandrel.Game;

/// <summary>
/// Carries values between fields and a profile document, in one direction or the other, so that a single list of keys
/// serves both the writer and the reader. A key that is missing gives its <c>absent</c> value, or leaves the field
/// alone when there is none.
/// </summary>
sealed class ProfileFields
{
    readonly JsonObject document;
    readonly bool isWriting;

    ProfileFields(JsonObject document, bool isWriting) => (this.document, this.isWriting) = (document, isWriting);

    public static ProfileFields Writing(JsonObject document) => new(document, isWriting: true);

    public static ProfileFields Reading(JsonObject document) => new(document, isWriting: false);

    public void Map(string key, ref int value, int? absent = null)
    {
        if (isWriting)
            document[key] = value;
        else
            value = document[key].AsInt(absent ?? value);
    }

    public void Map(string key, ref long value, long absent)
    {
        if (isWriting)
            document[key] = value;
        else
            value = document[key].AsLong(absent);
    }

    public void Map(string key, ref bool value, bool? absent = null)
    {
        if (isWriting)
            document[key] = value;
        else
            value = document[key].AsBool(absent ?? value);
    }

    public void Map(string key, ref string? value) => Map(key, ref value, absent: value);

    public void Map(string key, ref string? value, string? absent)
    {
        if (isWriting)
            document[key] = value;
        else
            value = document.TryGetPropertyValue(key, out var stored) ? stored?.AsText() : absent;
    }

    /// <summary>A list, joined by commas. An empty one reads back as one empty entry.</summary>
    public void Map(string key, ref List<string> value, List<string>? absent = null)
    {
        if (isWriting)
            document[key] = string.Join(',', value);
        else
            value = document[key] is { } stored ? [.. stored.AsText().Split(',')] : absent ?? value;
    }

    /// <summary>A date, as its ticks.</summary>
    public void Map(string key, ref DateTime value)
    {
        if (isWriting)
            document[key] = value.Ticks;
        else
            value = FromTicks(document[key].AsLong());
    }

    public void Map(string key, Func<JsonNode?> write, Action<JsonNode?> read, bool readWhenAbsent = false)
    {
        if (isWriting)
            document[key] = write();
        else if (readWhenAbsent || document.ContainsKey(key))
            read(document[key]);
    }

    /// <summary>A time stamp that older versions stored as the ticks of a date.</summary>
    public void MapTimestamp(string key, ref int value)
    {
        if (!isWriting && document[key].AsLong() is > int.MaxValue and var ticks)
            value = QBExtension.GetTimestamp(FromTicks(ticks));
        else
            Map(key, ref value, absent: 0);
    }

    static DateTime FromTicks(long ticks) => new(Math.Clamp(ticks, 0, DateTime.MaxValue.Ticks));
}
