using System.Globalization;
using System.Text;

namespace Zandrel.Game;

/// <summary>How far the player is through a campaign's zone: the levels won and the best stars they brought.</summary>
public sealed record IntegrationProgress(int finishedLevels, int zoneLevels, int collectedStars, int neededStars)
{
    /// <summary>A done count in green over its total, such as the levels won out of the zone's.</summary>
    public const string GREEN_COLOR = "[1af94b]{0}[-]/{1}";

    public bool AllLevelsWon => finishedLevels >= zoneLevels;

    public bool EnoughStars => collectedStars >= neededStars;

    public static IntegrationProgress Of(IntegrationLibItem campaign)
    {
        var levels = IntegrationLibrary.instance.GetZoneLevels(campaign.zoneId);
        var won = levels
            .Select(UserData.instance.levelStatistics.GetStatistics)
            .OfType<CompletedLevelStatisticsStruct>()
            .ToList();
        return new(won.Count, levels.Count, won.Sum(result => result.bestStarCount), campaign.stars);
    }

    static readonly CompositeFormat CounterFormat = CompositeFormat.Parse(GREEN_COLOR);

    public static string Counter(int done, double total) =>
        string.Format(CultureInfo.InvariantCulture, CounterFormat, done, total);

    /// <summary>A counter shows its numbers until its goal is reached, and then its check mark instead.</summary>
    public static void ShowCounter(Label counter, Node checkmark, int done, int total)
    {
        var isReached = done >= total;
        counter.Text = Counter(done, total);
        counter.Node.SetActive(!isReached);
        checkmark.SetActive(isReached);
    }

    /// <summary>One card for each boost of the reward; other kinds of reward get none.</summary>
    public static void AddRewardCards(IntegrationLibItem campaign, Template card, Node grid)
    {
        foreach (var boost in campaign.drops.GetBoostItems())
        {
            if (BoostLibrary.instance.GetItem(boost.libItem) is not { } item)
                continue;
            var node = PrefabHelper.InstantiatePrefab(card, grid, usetParentLayer: false);
            node.Scale = Vector2.One;
            node.Get<IntegrationBoostItemController>().Load(item, boost.count);
        }
    }
}
