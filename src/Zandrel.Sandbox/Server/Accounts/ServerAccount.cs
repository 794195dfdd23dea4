namespace Zandrel.Sandbox;

/// <summary>A level's best score, how often it was won, and when last.</summary>
public sealed record LevelResult(int Points, int Count, long Stamp);

/// <summary>Everything that the server knows of one player. A guest's social id is the device's id.</summary>
public sealed record ServerAccount(string Network, string SocialId, int Uid, long Creation)
{
    public const string GuestNetwork = "local";

    const int MailboxCapacity = 100;

    /// <summary>Far more than the purchases that can wait unfinished at once, which are all that can come again.</summary>
    const int PaymentsKept = 100;

    public string FirstName { get; set; } = "";

    public string LastName { get; set; } = "";

    public string Sex { get; set; } = "";

    public string Avatar { get; set; } = "";

    public long LastSeen { get; set; }

    public int SessionCount { get; set; }

    public bool HasWon { get; set; }

    public bool HasFinishedReferral { get; set; }

    public int PaidSum { get; set; }

    /// <summary>The store's latest transactions in <see cref="PaidSum"/>, oldest first.</summary>
    public List<string> Payments { get; private init; } = [];

    /// <summary>Coins that the next session's sync hands over, once.</summary>
    public int CoinsToAdd { get; set; }

    /// <summary>The stars that friends see. The game uploads only scores, so no sync changes this.</summary>
    public int Stars { get; set; }

    /// <summary>The social ids of the friends who play.</summary>
    public List<string> Friends { get; set; } = [];

    public Dictionary<int, LevelResult> Results { get; private init; } = [];

    public List<Letter> Letters { get; private init; } = [];

    /// <summary>For each kind of offer, the social ids of the friends who have had it.</summary>
    public Dictionary<string, List<string>> Approached { get; private init; } = [];

    public bool IsGuest => Network == GuestNetwork;

    /// <summary>
    /// The game gives its welcome coins on this word, and keeps nothing of a player who has neither won a level nor been
    /// granted a paid purchase. So it holds until the game has both heard it and won: otherwise a restart would lose the
    /// coins. A profile kept for a purchase holds the coins and that they were given, so the word again adds none.
    /// </summary>
    public bool IsJustRegistered => SessionCount == 0 || !HasWon;

    public int LevelsPassedInOrder => Enumerable.Range(1, Results.Count).TakeWhile(Results.ContainsKey).Count();

    int LettersReceived { get; set; }

    public bool HasPaid(string transactionId) => Payments.Contains(transactionId);

    /// <summary>Adds a payment; the sum and its transaction go to the file in one write.</summary>
    public void Pay(int amount, string transactionId)
    {
        PaidSum += amount;
        Payments.Add(transactionId);
        if (Payments.Count > PaymentsKept)
            Payments.RemoveAt(0);
    }

    public void RecordWin(int level, int points, long now)
    {
        var before = Results.GetValueOrDefault(level) ?? new(0, 0, 0);
        Results[level] = new(Math.Max(before.Points, points), before.Count + 1, now);
        HasWon = true;
    }

    /// <inheritdoc cref="Letter"/>
    public void Receive(string senderId, int viralityId, string action, long now)
    {
        if (Letters.Count == MailboxCapacity)
            Letters.RemoveAt(0);
        Letters.Add(new(++LettersReceived, senderId, viralityId, action, now));
    }

    internal static ServerAccount FromJson(JsonObject json) =>
        new(json["network"].AsText(), json["socialId"].AsText(), json["uid"].AsInt(), json["creation"].AsLong())
        {
            FirstName = json["firstName"].AsText(),
            LastName = json["lastName"].AsText(),
            Sex = json["sex"].AsText(),
            Avatar = json["avatar"].AsText(),
            LastSeen = json["lastSeen"].AsLong(),
            SessionCount = json["sessionCount"].AsInt(),
            HasWon = json["hasWon"].AsBool(),
            HasFinishedReferral = json["hasFinishedReferral"].AsBool(),
            PaidSum = json["paidSum"].AsInt(),
            Payments = json["payments"].Texts(),
            CoinsToAdd = json["coinsToAdd"].AsInt(),
            Stars = json["stars"].AsInt(),
            Friends = json["friends"].Texts(),
            Results = ResultsFromJson(json["results"]),
            Letters = [.. json["letters"].Items().Select(Letter.FromJson)],
            LettersReceived = json["lettersReceived"].AsInt(),
            Approached = json["approached"].Members().ToDictionary(kind => kind.Key, kind => kind.Value.Texts()),
        };

    internal JsonObject ToJson() =>
        new()
        {
            ["network"] = Network,
            ["socialId"] = SocialId,
            ["uid"] = Uid,
            ["creation"] = Creation,
            ["firstName"] = FirstName,
            ["lastName"] = LastName,
            ["sex"] = Sex,
            ["avatar"] = Avatar,
            ["lastSeen"] = LastSeen,
            ["sessionCount"] = SessionCount,
            ["hasWon"] = HasWon,
            ["hasFinishedReferral"] = HasFinishedReferral,
            ["paidSum"] = PaidSum,
            ["payments"] = Payments.ToJsonArray(id => id),
            ["coinsToAdd"] = CoinsToAdd,
            ["stars"] = Stars,
            ["friends"] = Friends.ToJsonArray(id => id),
            ["results"] = ResultsToJson(),
            ["letters"] = Letters.ToJsonArray(letter => letter.ToJson()),
            ["lettersReceived"] = LettersReceived,
            ["approached"] = new JsonObject(
                Approached.Select(kind => KeyValuePair.Create(kind.Key, (JsonNode?)kind.Value.ToJsonArray(id => id)))
            ),
        };

    /// <summary>The results as they are both stored and sent.</summary>
    internal JsonArray ResultsToJson() =>
        Results
            .OrderBy(result => result.Key)
            .ToJsonArray(result => new JsonObject
            {
                ["id"] = result.Key,
                ["point"] = result.Value.Points,
                ["count"] = result.Value.Count,
                ["stamp"] = result.Value.Stamp,
            });

    static Dictionary<int, LevelResult> ResultsFromJson(JsonNode? json)
    {
        var results = new Dictionary<int, LevelResult>();
        foreach (var result in json.Items().OfType<JsonObject>())
            results[result["id"].AsInt()] = new(
                result["point"].AsInt(),
                result["count"].AsInt(),
                result["stamp"].AsLong()
            );
        return results;
    }
}
