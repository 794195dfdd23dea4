using System.Globalization;

namespace Zandrel.Sandbox;

/// <summary>
/// The circle that every sandbox account has on each network: friends who play, whose progress the game server
/// knows, and friends who do not play yet, to invite. Each has a drawn animal for a face.
/// </summary>
public static class SimulatedFriends
{
    /// <summary>The one friend who has switched off requests from the game: every request to them is refused.</summary>
    public const string RefusingKey = "hedgehog";

    /// <summary>The virality ids that the game's catalog gives a request for a life, a given life and its own gift.</summary>
    public const int AskLifeKind = 1;

    public const int GiveLifeKind = 20;
    public const int GiftKind = 2;

    /// <summary>The sender that the game shows as itself.</summary>
    public const string GameSender = "0";

    /// <summary>
    /// Who writes to a player when the server first learns that they are friends: two ask for a life and two give one,
    /// and the game adds a gift of its own.
    /// </summary>
    static readonly (string Key, int Kind, string Action)[] FirstLetters =
    [
        ("fox", AskLifeKind, "ask"),
        ("bear", GiveLifeKind, "give"),
        ("owl", AskLifeKind, "ask"),
        ("panda", GiveLifeKind, "give"),
    ];

    const int OnlineWithinSeconds = 5 * 60;
    const int PointsPerLevel = 1_000;
    const int SpreadPerLevel = 90;
    const int StarsPerLevel = 2;

    /// <param name="Key">The animal, which names the avatar and, with the network, the id.</param>
    /// <param name="LevelsPassed">Levels won in order; null for a friend who does not play.</param>
    /// <param name="Sex">"1" female, "2" male, as VK counts.</param>
    /// <param name="LatinFirstName">The name as the network spells it for a player whose language is not Russian.</param>
    public sealed record Friend(string Key, string LatinFirstName, string LatinLastName, string Sex, int? LevelsPassed)
    {
        /// <summary>The name as these friends wrote it themselves, which a Russian player sees.</summary>
        public required (string First, string Last) Cyrillic { get; init; }

        public string FirstName => Wording.NameIn(LatinFirstName, Cyrillic.First);

        public string LastName => Wording.NameIn(LatinLastName, Cyrillic.Last);

        public bool Plays => LevelsPassed is not null;
    }

    public static IReadOnlyList<Friend> All { get; } =
    [
        new("fox", "Lisa", "Ryzhova", "1", 6) { Cyrillic = ("Лиза", "Рыжова") },
        new("bear", "Mikhail", "Toptygin", "2", 12) { Cyrillic = ("Михаил", "Топтыгин") },
        new("rabbit", "Zoya", "Ushastova", "1", 0) { Cyrillic = ("Зоя", "Ушастова") },
        new("owl", "Filip", "Sovin", "2", 3) { Cyrillic = ("Филипп", "Совин") },
        new("raccoon", "Yenot", "Polosatov", "2", 6) { Cyrillic = ("Енот", "Полосатов") },
        new("panda", "Bao", "Chen", "1", 20) { Cyrillic = ("Бао", "Чэнь") },
        new("frog", "Kvakva", "Prudova", "1", 1) { Cyrillic = ("Кваква", "Прудова") },
        new(RefusingKey, "Yozhik", "Tumanov", "2", 9) { Cyrillic = ("Ёжик", "Туманов") },
        new("pig", "Khryusha", "Pyatachkov", "2", 4) { Cyrillic = ("Хрюша", "Пятачков") },
        new("koala", "Ksenia", "Evkalipt", "1", 15) { Cyrillic = ("Ксения", "Эвкалипт") },
        new("mouse", "Mysha", "Norkina", "1", null) { Cyrillic = ("Мыша", "Норкина") },
        new("dog", "Sharik", "Dvorov", "2", null) { Cyrillic = ("Шарик", "Дворов") },
        new("tiger", "Amur", "Tigrov", "2", null) { Cyrillic = ("Амур", "Тигров") },
        new("lion", "Lev", "Grivin", "2", null) { Cyrillic = ("Лев", "Гривин") },
        new("deer", "Olga", "Rogova", "1", null) { Cyrillic = ("Ольга", "Рогова") },
        new("sheep", "Barbara", "Kudryash", "1", null) { Cyrillic = ("Варвара", "Кудряш") },
        new("squirrel", "Belka", "Orekhova", "1", null) { Cyrillic = ("Белка", "Орехова") },
        new("penguin", "Pingo", "Ldinkin", "2", null) { Cyrillic = ("Пинго", "Льдинкин") },
        new("monkey", "Chichi", "Bananova", "1", null) { Cyrillic = ("Чичи", "Бананова") },
        new("cow", "Burenka", "Lugova", "1", null) { Cyrillic = ("Бурёнка", "Лугова") },
    ];

    /// <summary>The file name under which the content host serves a friend's face.</summary>
    public static string AvatarFile(string key) => $"avatar-{key}.png";

    public static string AvatarAddress(string key) => ContentHost.AddressOf(AvatarFile(key));

    /// <summary>Ids a network would give: numbers, different on each network.</summary>
    public static string IdOf(Friend friend, string network) =>
        (network == "vk" ? 420_000 : 570_000)
        + (All.ToList().IndexOf(friend) + 1).ToString("D3", CultureInfo.InvariantCulture);

    public static Friend? Find(string network, string id) => All.FirstOrDefault(friend => IdOf(friend, network) == id);

    public static bool RefusesRequests(string network, string id) => Find(network, id)?.Key == RefusingKey;

    /// <summary>Fills a player's mailbox with the letters of those simulated friends who are among theirs.</summary>
    public static void WriteFirstLetters(ServerAccount player, long now)
    {
        foreach (var (key, kind, action) in FirstLetters)
        {
            var id = IdOf(All.First(friend => friend.Key == key), player.Network);
            if (player.Friends.Contains(id))
                player.Receive(id, kind, action, now);
        }
        player.Receive(GameSender, GiftKind, "give", now);
    }

    /// <summary>A simulated friend gives a life back to whoever asks for one, unless he refuses the game's requests.</summary>
    public static bool GivesBack(ServerAccount friend) =>
        Find(friend.Network, friend.SocialId) is { } simulated && simulated.Key != RefusingKey;

    /// <summary>The friends who play, made known to the game server with their progress the first time they are asked for.</summary>
    public static IEnumerable<(Friend Friend, string Id)> WhoPlay(string network)
    {
        foreach (var friend in All.Where(friend => friend.Plays))
        {
            var id = IdOf(friend, network);
            Introduce(friend, network, id);
            yield return (friend, id);
        }
    }

    public static IEnumerable<(Friend Friend, string Id)> ToInvite(string network) =>
        All.Where(friend => !friend.Plays).Select(friend => (friend, IdOf(friend, network)));

    /// <summary>
    /// A friend's best score on a level: about a thousand a level, with a knack of their own, and from the second level
    /// on a good or a bad day that widens as the levels grow harder. The same friend and level always score the same.
    /// </summary>
    public static int PointsOn(Friend friend, int level)
    {
        var knack = friend.Key.Length * 37;
        if (level <= 1)
            return PointsPerLevel + knack;
        var spread = level * SpreadPerLevel;
        var day = (int)(Roll(friend.Key, level) % (uint)(2 * spread + 1)) - spread;
        return (PointsPerLevel * level + knack + day) / 10 * 10 + (int)(Roll(friend.Key, -level) % 10);
    }

    /// <summary>A number drawn from the friend and the level alone, the same on every run.</summary>
    static uint Roll(string key, int level)
    {
        var hash = 2166136261u;
        foreach (var letter in key)
            hash = (hash ^ letter) * 16777619u;
        return ((hash ^ (uint)level) * 16777619u) ^ (hash >> 13);
    }

    static void Introduce(Friend friend, string network, string id)
    {
        var accounts = SandboxHost.Server.Accounts;
        if (accounts.Find(network, id) is { } known)
        {
            // The server hands on the names in the spelling of the player's language, which may have changed.
            if ((known.FirstName, known.LastName) != (friend.FirstName, friend.LastName))
                accounts.Change(
                    known,
                    account => (account.FirstName, account.LastName) = (friend.FirstName, friend.LastName)
                );
            return;
        }
        accounts.Change(
            accounts.FindOrCreate(network, id),
            account =>
            {
                (account.FirstName, account.LastName, account.Sex) = (friend.FirstName, friend.LastName, friend.Sex);
                account.Avatar = AvatarAddress(friend.Key);
                // Every other friend is online, so that both marks show.
                account.LastSeen =
                    GameServer.Now - (All.ToList().IndexOf(friend) % 2 == 0 ? 0 : OnlineWithinSeconds * 4);
                for (var level = 1; level <= friend.LevelsPassed; level++)
                    account.RecordWin(level, PointsOn(friend, level), GameServer.Now);
                account.Stars = StarsPerLevel * friend.LevelsPassed!.Value;
            }
        );
    }
}
