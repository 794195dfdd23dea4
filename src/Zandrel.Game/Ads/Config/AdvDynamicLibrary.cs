namespace Zandrel.Game;

/// <summary>The ad configuration of the latest sync reply: the mediator entries in reply order.</summary>
public sealed class AdvDynamicLibrary
{
    readonly List<AdvContainer> _advertisements = [];

    public IReadOnlyList<AdvContainer> Advertisements => _advertisements;

    /// <summary>Whether the reply was read to its end, so that its drop list may be handed on.</summary>
    public bool IsComplete { get; private set; }

    /// <summary>Replaces the list by the reply's; a reply without a valid <c>response.data.ads</c> empties it.</summary>
    public void RenewAdvertisements(string? json)
    {
        _advertisements.Clear();
        IsComplete = false;
        if (string.IsNullOrEmpty(json) || GetAdsToken(json) is not { } ads)
            return;
        FillAdvList(ads);
    }

    public static JsonNode? GetAdsToken(string json)
    {
        JsonNode? token = TryParseJsonString(json);
        foreach (var key in (string[])["", "response", "data", "ads"])
        {
            if (key.Length > 0)
                token = token.Member(key);
            if (!IsTokenValid(token))
                return null;
        }
        return token;
    }

    public static bool IsTokenValid(JsonNode? token) => token?.ToCompactText() is { Length: > 0 } text && text != "[]";

    public static JsonNode? TryParseJsonString(string json)
    {
        try
        {
            return JsonNode.Parse(json);
        }
        catch (Exception exception) when (exception is System.Text.Json.JsonException or ArgumentException)
        {
            Log.Info($"Caught exception. Can't parse {json}\nMessage: {exception.Message}");
            return null;
        }
    }

    /// <summary>An element that is no entry ends the reading; those before it stay.</summary>
    public void FillAdvList(JsonNode ads)
    {
        foreach (var element in ads.Items())
        {
            AdvContainer entry;
            try
            {
                entry = AdvContainer.Read(element);
            }
            catch (FormatException exception)
            {
                Log.Warning($"adv: {exception.Message}: {element.ToCompactText()}");
                return;
            }
            var money = entry.drops_list is [var first, ..] ? first.drops?.currency2.ToString() ?? "null" : "null";
            Log.Info($"adv: mediator id = {entry.mediator.Id}, money = {money}");
            Add(entry);
        }
        IsComplete = true;
    }

    public void Add(AdvContainer container) => _advertisements.Add(container);

    public AdvContainer? GetAdvContainer(int mediatorId) =>
        _advertisements.Find(entry => entry.mediator.Id == mediatorId);
}
