namespace Zandrel.Game;

// TODO: the whole player record.
public sealed partial class UserData
{
    public static readonly UserData instance = new();

    public string? firstName;
    public string? lastName;
    public string? sex;

    public string fullName => firstName + " " + lastName;
}
