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
}
