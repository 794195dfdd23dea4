namespace Zandrel.Sandbox;

/// <summary>
/// A player as a social network knows them. The birth date is "day.month.year", or "day.month" when hidden. The network
/// spells a name in Latin letters for a player whose language is not Russian.
/// </summary>
public sealed record SocialAccount(
    string Id,
    string LatinFirstName,
    string LatinLastName,
    string Sex,
    string BirthDate,
    string Country,
    string CountryCode
)
{
    /// <summary>The name as its owner wrote it, which a Russian player sees; none when it is written in Latin letters.</summary>
    public (string First, string Last)? Cyrillic { get; init; }

    public string FirstName => Wording.NameIn(LatinFirstName, Cyrillic?.First);

    public string LastName => Wording.NameIn(LatinLastName, Cyrillic?.Last);

    public string FullName => $"{FirstName} {LastName}";

    /// <summary>The drawn face, named as the content host serves it; empty for none.</summary>
    public string Face { get; init; } = "";

    /// <summary>
    /// The address of the face the network shows; empty for none. Made when asked, since the content host's address
    /// is a setting that is read only once the game runs.
    /// </summary>
    public string Avatar => Face.Length > 0 ? SimulatedFriends.AvatarAddress(Face) : "";

    /// <summary>A friend of the simulated circle, as the network describes them.</summary>
    public static SocialAccount Of(SimulatedFriends.Friend friend, string id) =>
        new(id, friend.LatinFirstName, friend.LatinLastName, friend.Sex, "", "Russia", "RU")
        {
            Face = friend.Key,
            Cyrillic = friend.Cyrillic,
        };
}
