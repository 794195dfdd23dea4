namespace Zandrel.Game;

/// <summary>
/// The stand-in of the friend whom an ask card suggests, until a photograph comes, or for good when the friend has
/// none: the initial of the friend's name, large on a warm tile, so that the card shows the friend and not the
/// player's own blank portrait. With no friend to ask, the blank portrait stays.
/// </summary>
public sealed class FriendInitials : Component
{
    public const string TileSprite = "portrait-initials";

    public required UiSprite blank;
    public required Label initials;

    string blankSprite = "";

    /// <summary>The friend whose initial shows, so that a card at rest spells it only once.</summary>
    BaseFriendData? shownFriend;
    bool isShown;

    protected override void OnCreate() => blankSprite = blank.SpriteName;

    protected override void OnLateFrame()
    {
        var friend = LevelScene.levelData?.friendForInvite;
        if (isShown && ReferenceEquals(friend, shownFriend))
            return;
        (shownFriend, isShown) = (friend, true);
        var shown = Of(friend);
        initials.Text = shown;
        blank.SpriteName = shown == "" ? blankSprite : TileSprite;
    }

    /// <summary>The first letter of the name that the friend goes by, in capitals.</summary>
    public static string Of(BaseFriendData? friend) =>
        new[] { friend?.FirstName, friend?.LastName }.FirstOrDefault(static name => !string.IsNullOrWhiteSpace(name))
            is { } name
            ? char.ToUpperInvariant(name.Trim()[0]).ToString()
            : "";
}
