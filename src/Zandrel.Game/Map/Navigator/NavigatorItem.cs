namespace Zandrel.Game;

/// <summary>One zone in the navigator: the numbers of its first and last levels, and the stars won there of those on offer.</summary>
public sealed class NavigatorItem : Component
{
    public static string starFullIcon = "ico_star_full_74x74";
    public static string starEmptyIcon = "ico_star_74x74";

    public required Label levelsCount;
    public required Label starsCount;
    public required UiSprite starIcon;

    /// <summary>The zone's name, which helps a player tell the entries apart at a glance.</summary>
    public required Label title;

    public ZoneLibItem zone = null!;
    public int levelFirst;
    public int levelLast;
    public int starsTotal;
    public int starsGot;

    static LevelLibrary Levels => LevelLibrary.instance;

    public void SetZone(ZoneLibItem zone)
    {
        this.zone = zone;
        title.Text = LocaleManager.instance.GetItem(zone.title);
        CalculateLevels();
        SetLevels();
        CalculateStarsTotal();
        CalculateStarsGot();
        SetStars();
    }

    public void SetStarState(bool enabled) => starIcon.SpriteName = enabled ? starFullIcon : starEmptyIcon;

    /// <summary>Offline, only a map that ships with the game or lies in the cache can be shown.</summary>
    public bool CheckZoneAvailable() => DeviceInfo.IsNetworkAvailable() || MapUI.CheckMapAvailability(zone.id);

    public void OnClickHandler(Node clicked)
    {
        if (!CheckZoneAvailable())
            WindowsManager.instance.ShowInfoByKeys("window-error-title", "internet-alert");
        // A zone can be listed before its levels are in the game: there is no place on its map to open yet.
        else if (zone.levels.Count == 0)
            WindowsManager.instance.ShowInfoByKeys("level_desing_title", "level_desing");
        else
        {
            DebugLogger.StepTracking(DebugLogger.NavigatorZone, string.Format("OnClickHandler {0}", clicked.Name));
            GlobalSceneManager.instance.ShowMap(zone.levels[0]);
        }
    }

    protected override void OnFirstFrame() => Node.Get<Button>().Clicked += () => OnClickHandler(Node);

    void CalculateLevels()
    {
        DebugLogger.StepTracking(DebugLogger.NavigatorZone, nameof(CalculateLevels));
        var usual = Levels.GetItems(zone.levels).Where(static level => level.isUsualType).ToList();
        if (usual.Count == 0)
        {
            Log.Error("Can't calculate first and last levels of zone " + zone.id);
            return;
        }
        levelFirst = usual.Min(static level => level.dotID);
        levelLast = usual.Max(static level => level.dotID);
    }

    void SetLevels() => levelsCount.Text = $"{levelFirst}-{levelLast}";

    void CalculateStarsTotal()
    {
        DebugLogger.StepTracking(DebugLogger.NavigatorZone, nameof(CalculateStarsTotal));
        var starred = Levels.GetItems(zone.levels).Count(static level => level.isUsualType || level.isBonusType);
        starsTotal = LevelLibrary.GRADING_COUNT * starred;
    }

    void CalculateStarsGot()
    {
        var results = UserData.instance.levelStatistics;
        starsGot = zone.levels.Sum(id => results.GetStatistics(id)?.bestStarCount ?? 0);
    }

    void SetStars()
    {
        starsCount.Text = $"{starsGot}/{starsTotal}";
        SetStarState(starsGot > 0);
    }
}
