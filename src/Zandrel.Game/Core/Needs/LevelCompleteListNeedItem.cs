namespace Zandrel.Game;

public sealed class LevelCompleteListNeedItem(JsonNode? needs = null) : BaseNeedItem
{
    /// <summary>Ids of the levels that must have been won; null when there is no such requirement.</summary>
    public List<int>? items = needs.Member("levels_completed") is { } levels
        ? [.. levels.Items().Select(level => level.Member("id").AsInt())]
        : null;

    public override bool isEmpty => items is null;

    /// <summary>The earliest listed level that the player has yet to win.</summary>
    public LevelLibItem? GetLockLevel =>
        NotWonBy(UserData.instance).Order().ToList() is [var id, ..] ? LevelLibrary.instance.GetItem(id) : null;

    public override bool TestPlayerMeets(UserData userData) => !NotWonBy(userData).Any();

    /// <summary>Whether all listed levels are released. Despite the name, it does not ask whether they were won.</summary>
    public bool TestPlayerMeetsAndLevelNotInDevelopment(UserData userData) =>
        items is null || items.TrueForAll(id => id <= LevelLibrary.instance.LastReleasedId);

    IEnumerable<int> NotWonBy(UserData userData) =>
        items?.Where(id => userData.levelStatistics.GetStatistics(id) is null) ?? [];
}
