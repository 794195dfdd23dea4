namespace Zandrel.Game;

// The level buttons that the artwork's markers place, the friends beside them and the hero on the current one.
public sealed partial class MapScene
{
    const string LevelMarker = "level_";
    const string BonusMarker = "bonus_";
    const int MaxFriendsShown = 3;
    const float CatTutorialDelaySeconds = 0.7f;
    const string RoadPrize = "RoadPrize";

    /// <summary>From the middle of a stop to the middle of the prize that stands on it.</summary>
    const float PrizeRise = 40;

    /// <summary>Every button of the map, usual and bonus.</summary>
    public readonly List<Pillow> pillowOnMap = [];

    /// <summary>The usual levels' buttons, by number once they are built.</summary>
    public readonly List<Pillow> simplePillows = [];

    /// <summary>Where a friend's portrait stands from the button, by how many friends are on the level.</summary>
    public static Vector3 GetFriendMapLabelPositionOffset(int amount, int index) =>
        (Math.Min(amount, MaxFriendsShown), index) switch
        {
            (1, _) => new(0, 10, 0),
            (2, 0) => new(-25, 10, 0),
            (2, _) => new(25, 10, -2),
            (3, 0) => new(0, 20, -2),
            (3, 1) => new(-27, 10, 0),
            (3, _) => new(27, 8, -4),
            _ => Vector3.Zero,
        };

    public Vector3 GetPillowWorldPosition(int levelId) =>
        pillowOnMap.Find(pillow => pillow.level.id == levelId)?.Node.WorldPosition ?? Vector3.Zero;

    public List<Pillow> GetPillowsByMC(int order) => pillowOnMap;

    IEnumerator<Wait> InitPillowsAndDots(MapArtwork mc, int order)
    {
        yield return Wait.EndOfFrame;

        var current = User.CurrentUnlockedLevel;
        var currentDot = current?.dotID ?? 1;
        if (currentDot < User.iLastLevelOpenedFromMap)
            User.iLastLevelOpenedFromMap = currentDot;
        var availableId = LevelLibrary.instance.CheckLevelAvailability(current?.id ?? 1);
        var availableDot = LevelLibrary.instance.GetItem(availableId)?.dotID ?? currentDot;

        var build = new ButtonBuild(currentDot, availableDot);
        foreach (var marker in mc.Markers.Where(marker => marker.name.Length > 0))
        {
            var at = new Vector3(marker.x, mapPosition - marker.y, -1);
            if (marker.name.StartsWith(LevelMarker, StringComparison.Ordinal))
            {
                if (!AddLevelButton(marker.name, at, build))
                    break;
            }
            else if (marker.name.StartsWith(BonusMarker, StringComparison.Ordinal))
                AddBonusButton(marker.name, at, order, build);
        }

        if (pillowOnMap.Count == 0)
            pillowOnMap.AddRange(build.added);
        simplePillows.Sort(static (a, b) => a.level.dotID.CompareTo(b.level.dotID));
        if (PlayNext(build) is { } next)
            PillowTemplates.AddGlow(pillowsTransform.Parent!, next.Node.Position);
        mapOrder!.Loaded = true;
        this.Invoke(CatTutorialDelaySeconds, static () => MapUI.instance?.TryShowCatTutorial());
        StartTheChase(build.currentDot);
        onLoadMap?.Invoke();
    }

    /// <summary>
    /// The button of the level to play next, where the hero rests once his leaps are done: the sponsored zone's own
    /// current level there, elsewhere the current level, or the last one that is out when the current one is not.
    /// </summary>
    Pillow? PlayNext(ButtonBuild build)
    {
        if (currentZone is { isAdvertasing: true } zone)
        {
            var zoneCurrent = User.levelStatistics.GetCurrentLevelForZone(zone);
            return zoneCurrent is null
                ? simplePillows.Find(static pillow => pillow.Node.Name == "pillow [1]")
                : simplePillows.Find(pillow => pillow.level.id == zoneCurrent.id);
        }
        var dot = Math.Min(build.currentDot, build.availableDot);
        return simplePillows.Find(pillow => pillow.level.dotID == dot && !pillow.isDisabled);
    }

    /// <summary>The chase needs the current level or its target on this map.</summary>
    void StartTheChase(int currentDot)
    {
        var chase = User.catchMe;
        if (chase.IsCooldown)
            return;
        var onThisMap =
            simplePillows.Exists(pillow => pillow.level.dotID == currentDot)
            || pillowOnMap.Exists(pillow => pillow.level.dotID == chase.TargetLevel);
        if (onThisMap && !kitten.IsAlive())
            StartTask(SetUpTheChase());
    }

    /// <summary>Tells whether the build goes on: the first number without a level ends it.</summary>
    bool AddLevelButton(string name, Vector3 at, ButtonBuild build)
    {
        var number = NumberOf(name, LevelMarker);
        if (pillowOnMap.Exists(pillow => pillow.Node.Name == $"pillow [{number}]"))
            return true;
        if (LevelOfNumber(number) is not { } level)
        {
            PutPrizeOnTheRoadsEnd(at);
            return false;
        }

        var pillow = MakeButton(level, null, at, $"pillow [{number}]");
        build.added.Add(pillow);
        simplePillows.Add(pillow);
        PlaceHeroIfItStandsHere(number, at, build);
        if (level.isUsualType)
            AddFriends(pillow, number, at, build.availableDot);
        return true;
    }

    /// <summary>
    /// The sponsored map's road has a stop for each level of its longest zone. A shorter zone leaves the next stop
    /// bare, and there its prize waits instead, for the player who wins the zone.
    /// </summary>
    void PutPrizeOnTheRoadsEnd(Vector3 at)
    {
        if (currentZone is not { isAdvertasing: true } || pillowsTransform.FindChild(RoadPrize) is not null)
            return;
        var prize = pillowsTransform.AddChild(RoadPrize);
        prize.Position = at + new Vector3(0, PrizeRise, 0);
        prize.Add(new WorldSprite { Sprite = Resources.FindSprite(Pillow.MapAtlas, "road_prize") });
    }

    /// <summary>On a sponsored map a marker counts the zone's levels; elsewhere it is a usual level's number.</summary>
    static LevelLibItem? LevelOfNumber(int number)
    {
        if (currentZone is not { isAdvertasing: true } zone)
            return LevelLibrary.instance.FindLevel(LevelLibItem.TYPE_USUAL, number);
        return number >= 1 && number <= zone.levels.Count
            ? LevelLibrary.instance.FindLevel(LevelLibItem.TYPE_ADV, zone.levels[number - 1])
            : null;
    }

    void AddBonusButton(string name, Vector3 at, int order, ButtonBuild build)
    {
        var number = NumberOf(name, BonusMarker);
        if (LevelLibrary.instance.FindLevel(LevelLibItem.TYPE_BONUS, number) is not { } level)
            return;
        var replaced = pillowOnMap.FindIndex(pillow => pillow.Node.Name.Contains($"pillowBonus [{number}]"));
        if (replaced >= 0)
            pillowOnMap[replaced].Node.Destroy();

        var mapId = MapLibrary.instance.GetByOrder(order)?.id ?? 0;
        var pillow = MakeButton(level, BundleLibrary.instance.GetItemByMapOrLast(mapId), at, $"pillowBonus [{number}]");
        if (replaced >= 0)
            pillowOnMap[replaced] = pillow;
        else
            build.added.Add(pillow);
    }

    static int NumberOf(string name, string prefix) => int.TryParse(name[prefix.Length..], out var number) ? number : 0;

    Pillow MakeButton(LevelLibItem level, BundleLibItem? bundle, Vector3 at, string name)
    {
        var node = buttonTemplate.Instantiate(pillowsTransform);
        (node.Name, node.Position) = (name, at);
        var pillow = node.Get<Pillow>();
        pillow.Load(level, bundle);
        return pillow;
    }

    /// <summary>
    /// The hero stands on the current level when no leaps are due, or on the last level that is out when the current
    /// one is not and the hero has come that far; otherwise it waits where it is for the leaps.
    /// </summary>
    void PlaceHeroIfItStandsHere(int number, Vector3 at, ButtonBuild build)
    {
        if (build.heroPlaced)
            return;
        bool standsHere;
        if (currentZone is { isAdvertasing: true } zone)
        {
            var zoneCurrent = User.levelStatistics.GetCurrentLevelForZone(zone);
            standsHere = zoneCurrent is null ? number == 1 : LevelOfNumber(number)?.id == zoneCurrent.id;
        }
        else
        {
            var last = User.iLastLevelOpenedFromMap;
            standsHere =
                (number == build.currentDot && number == last && last <= build.availableDot)
                || (build.availableDot < build.currentDot && number == build.availableDot && last >= number);
        }
        if (!standsHere)
            return;
        currentLevelLabel.Position = at with { Z = currentLevelLabel.Z };
        build.heroPlaced = true;
    }

    void AddFriends(Pillow pillow, int number, Vector3 at, int availableDot)
    {
        var friends = FriendsManager.GetByLevel(pillow.level.dotID);
        if (number > availableDot)
            return;
        foreach (var (index, friend) in friends.Take(MaxFriendsShown).Index())
        {
            var marker = friendTemplate.Instantiate(friendsTransform);
            marker.Position = at + GetFriendMapLabelPositionOffset(friends.Count, index);
            marker.Get<MapFriend>().Load(friend, index);
            pillow.AddMapFriendLabelAnimator(marker.Find<StateAnimator>());
        }
    }

    /// <summary>What one build of the buttons has found so far.</summary>
    sealed class ButtonBuild(int currentDot, int availableDot)
    {
        public readonly int currentDot = currentDot;
        public readonly int availableDot = availableDot;
        public readonly List<Pillow> added = [];
        public bool heroPlaced;
    }
}
