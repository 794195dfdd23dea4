namespace Zandrel.Sandbox;

/// <summary>A player as a social network knows them. The birth date is "day.month.year", or "day.month" when hidden.</summary>
public sealed record SocialAccount(
    string Id,
    string FirstName,
    string LastName,
    string Sex,
    string BirthDate,
    string Country,
    string CountryCode
)
{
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
        new(id, friend.FirstName, friend.LastName, friend.Sex, "", "Russia", "RU") { Face = friend.Key };
}
