namespace Zandrel.Platform;

/// <summary>
/// One reminder as the notifier takes it: named values, in the order in which they were put. The notifier reads
/// "id", "title", "textContent" and "timeToWait" (seconds), and keeps the rest as they came.
/// </summary>
public sealed class NotificationIntent
{
    readonly List<KeyValuePair<string, object?>> extras = [];

    public IReadOnlyList<KeyValuePair<string, object?>> Extras => extras;

    /// <summary>A key put again keeps its place and takes the new value.</summary>
    public NotificationIntent PutExtra(string key, object? value)
    {
        var index = extras.FindIndex(extra => extra.Key == key);
        if (index < 0)
            extras.Add(new(key, value));
        else
            extras[index] = new(key, value);
        return this;
    }

    public T? Get<T>(string key) => extras.Find(extra => extra.Key == key).Value is T value ? value : default;
}
