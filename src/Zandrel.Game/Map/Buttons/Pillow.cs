namespace Zandrel.Game;

/// <summary>
/// A level's button on the map: its sprite tells whether the level is open and what its first goal is, and it shows
/// the level's number, or a bonus level's icon, and the best stars. A tap runs the rules of what opens.
/// </summary>
public sealed class Pillow : Component
{
    public const string MapAtlas = "Atlases/MapAtlas";
    const string SpritePrefix = "pillow_";
    public const string FullStar = "ico_star_full";
    public const string EmptyStar = "ico_star_empty";
    const string HappyTrigger = "happy_anim";
    const string NoLivesSound = "end_energy";

    public required WorldSprite pillowSpriteRenderer;
    public required WorldSprite starSpriteRenderer1;
    public required WorldSprite starSpriteRenderer2;
    public required WorldSprite starSpriteRenderer3;

    /// <summary>A bonus level's icon, hidden for other levels.</summary>
    public required WorldSprite icon;
    public required SpriteDigit digit;

    public LevelLibItem level = null!;
    public int BestStarLevel;
    public CompletedLevelStatisticsStruct? levelStatistic;

    /// <summary>Taps are ignored; bonus levels answer them whatever this says.</summary>
    public bool isDisabled;

    /// <summary>The bundle that may hold a bonus level's icon.</summary>
    public BundleLibItem? bundle;
    public List<StateAnimator>? mapFriendLabelAnimators;

    /// <summary>The bundles fetched for the icon, which the button lets go of when it goes.</summary>
    public readonly List<string> bundleURLs = [];

    static UserData User => UserData.instance;

    static int LevelDesign => Controls.instance.level_design;

    public void Load(LevelLibItem level, BundleLibItem? bundle)
    {
        SpriteLibrary.AddAtlas(MapAtlas);
        (this.level, this.bundle) = (level, bundle);
        levelStatistic = User.levelStatistics.GetStatistics(level.id);
        InitType();
        InitStars();
        TuckLockedStars();
    }

    /// <summary>How much closer and smaller a locked level's empty stars sit under its cushion.</summary>
    public const float LockedStarsShrink = 0.72f;

    /// <summary>
    /// A locked level's row of stars, all empty, draws in, smaller and a little faded, under its grey cushion, so that up a
    /// steep stretch of locked levels each row stays its button's own rather than running into the next.
    /// </summary>
    void TuckLockedStars()
    {
        if (!isDisabled || BestStarLevel > 0)
            return;
        WorldSprite[] stars = [starSpriteRenderer1, starSpriteRenderer2, starSpriteRenderer3];
        foreach (var (star, at) in stars.Zip(PillowTemplates.StarPlaces))
        {
            star.Node.XY = new(at.X * LockedStarsShrink, at.Y + 2);
            star.Node.Scale = new(PillowTemplates.StarScale * LockedStarsShrink);
            star.Alpha = 0.85f;
        }
    }

    protected override void OnFirstFrame() => InitLabel();

    protected override void OnDestroy() =>
        bundleURLs.ForEach(url => DLCManager.UnloadAssetBundle(url, 0, unloadAllObjects: true));

    /// <summary>Whether this version of the game has the level, and what it needs to be won first.</summary>
    public bool CheckIfLevelAvailibleInMobile()
    {
        if (level.isUsualType)
            return level.dotID < LevelDesign;
        if (!level.isBonusType && !level.isAdvType)
            return false;
        var needed = level.needs.GetLevelCompleteNeedItem();
        return needed.TestPlayerMeets(User) && needed.TestPlayerMeetsAndLevelNotInDevelopment(User);
    }

    public void AddMapFriendLabelAnimator(StateAnimator? anmtr)
    {
        if (anmtr is not null)
            (mapFriendLabelAnimators ??= []).Add(anmtr);
    }

    public void PlayFriendLabelAnim() =>
        mapFriendLabelAnimators?.ForEach(animator => animator.SetTrigger(HappyTrigger));

    /// <summary>The rules of a tap, in order; the first that applies answers it.</summary>
    public void OnClick()
    {
        if (CatchMeManager.Instance.IsRunning)
            return;
        if (level.isBonusType)
            OnBonusClick();
        else
            OnLevelClick();
    }

    void OnBonusClick()
    {
        var needed = level.needs.GetLevelCompleteNeedItem();
        var stars = User.levelStatistics.GetTotalStarCount();
        var starNeed = level.needs.GetStarTotalCountNeedItem().starCount;
        if (User.life.count < 1)
            ShowNoLives();
        else if (stars < starNeed)
            ShowInfo("zone-lock-stars-title", Text("zone-lock-stars-alert") + $" {stars}/{starNeed}");
        else if (!needed.TestPlayerMeetsAndLevelNotInDevelopment(User))
            ShowInfo("level_desing_title", Text("level_desing"));
        else if (!needed.TestPlayerMeets(User))
            ShowLockedByLevels(needed);
        else
            WindowsManager.instance.ShowStartLevel(level);
    }

    void OnLevelClick()
    {
        if (isDisabled)
            return;
        if (level.dotID >= LevelDesign)
            ShowInfo("level_desing_title", Text("level_desing"));
        else if (UnmetQuestBefore() is { } quest)
            WindowsManager.instance.ShowSelectLevel(quest);
        else if (User.life.count < 1)
            ShowNoLives();
        else
            WindowsManager.instance.ShowStartLevel(level);
    }

    /// <summary>The first quest between the previous zone and this level's zone that the player has not met.</summary>
    LevelQuestLibItem? UnmetQuestBefore()
    {
        var previous = ZoneLibrary.instance.GetPrevZone(ZoneLibrary.instance.GetByLevel(level.id));
        return previous
            ?.questLevels.Select(id => LevelQuestLibrary.instance.GetItem(id))
            .FirstOrDefault(quest => quest is not null && !quest.needs.TestIsPlayerMeets(User));
    }

    void ShowNoLives()
    {
        WindowsManager.instance.ShowNoLives();
        AudioManager.instance.Play(NoLivesSound, isMusic: false, Node, volumeScale: 1);
    }

    void ShowLockedByLevels(LevelCompleteListNeedItem needed)
    {
        var title = Text("zone-lock-levels-title");
        var replacement = needed.GetLockLevel is { } locked ? " " + locked.dotID : "";
        var alert = Text("zone-lock-levels-alert");
        Log.Info($"zone-lock-level: title {title} msg {alert} + {replacement}");
        // The text has a blank before the number, which goes with it when there is no number.
        WindowsManager.instance.ShowInfo(title, alert.Replace(" {level.title}", replacement));
    }

    static void ShowInfo(string titleKey, string text) => WindowsManager.instance.ShowInfo(Text(titleKey), text);

    static string Text(string key) => LocaleManager.instance.GetItem(key);

    void InitType()
    {
        var zone = ZoneLibrary.instance.GetByLevel(level.id);
        string suffix;
        if (!level.needs.TestIsPlayerMeets(User) || zone?.needs.TestIsPlayerMeets(User) == false)
            (isDisabled, suffix) = (true, "disabled");
        else if (!CheckIfLevelAvailibleInMobile())
            suffix = "disabled";
        else if (!IsOpen(zone))
            (isDisabled, suffix) = (true, "disabled");
        else
            (isDisabled, suffix) = (false, GoalSuffix());
        pillowSpriteRenderer.Sprite = SpriteLibrary.TryGetSprite(SpritePrefix + suffix);
    }

    bool IsOpen(ZoneLibItem? zone)
    {
        if (level.isAdvType)
        {
            var zoneCurrent = zone is null ? null : User.levelStatistics.GetCurrentLevelForZone(zone);
            return levelStatistic is not null || zoneCurrent?.id == level.id || level.dotID == 1;
        }
        return level.isBonusType || levelStatistic is not null || User.levelStatistics.currentLevel == level.id;
    }

    string GoalSuffix()
    {
        if (!level.restriction.isTurnType || level.conditions.allConditions is not [var first, ..])
            return "time";
        return first switch
        {
            ShellLevelCondition => "shell",
            GuideLevelCondition => "drop",
            _ => "time",
        };
    }

    void InitStars()
    {
        if (levelStatistic is null)
            return;
        if (!CheckIfLevelAvailibleInMobile())
        {
            BestStarLevel = 0;
            return;
        }
        BestStarLevel = levelStatistic.bestStarCount;
        WorldSprite[] stars = [starSpriteRenderer1, starSpriteRenderer2, starSpriteRenderer3];
        foreach (var star in stars.Take(BestStarLevel))
            star.Sprite = SpriteLibrary.TryGetSprite(FullStar);
    }

    /// <summary>The number, or a bonus level's icon, coloured once the player has reached the level.</summary>
    public void InitLabel()
    {
        var isColor =
            level.dotID < LevelDesign && (levelStatistic is not null || User.levelStatistics.currentLevel == level.id);
        if (!level.isBonusType)
        {
            digit.Load(level.dotID, isColor);
            return;
        }

        digit.Node.SetActive(false);
        icon.Node.SetActive(true);
        var iconName = $"ico_bonus_{level.dotID}_{(isColor ? "color" : "bw")}";
        if (bundle is null)
            return;
        var order = MapLibrary.instance.GetItem(bundle.globalMapID)?.order;
        if (Resources.FindTexture($"Maps/map_{order}/{iconName}") is { } builtIn)
            CreateIcon(builtIn, bundle);
        else if (bundle.url.Length > 0)
        {
            bundleURLs.Add(bundle.url);
            StartTask(
                DLCManager.DownloadAssetBundle(
                    bundle.url,
                    0,
                    iconName,
                    bundle,
                    (asset, from) => CreateIcon(asset as Texture, from)
                )
            );
        }
        else
            CreateIcon(null, bundle);
    }

    public void CreateIcon(Texture? iconTexture, BundleLibItem? bundle)
    {
        if (iconTexture is null)
        {
            Log.Info("BONUS ICON IS NULL");
            return;
        }
        icon.Sprite = iconTexture.Sprite;
    }
}
