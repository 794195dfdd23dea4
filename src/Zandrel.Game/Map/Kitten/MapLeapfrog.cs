namespace Zandrel.Game;

/// <summary>
/// The hero's leaps from button to button, from the level it last stood on to the newest one open, five at most;
/// the friends on each level it leaves cheer it on.
/// </summary>
public sealed class MapLeapfrog(MapScene scene)
{
    const string FinishTrigger = "leap_finish";

    /// <summary>A landing point on a level with friends is raised above their portraits.</summary>
    const float AboveFriends = 85;
    const float SamePlace = 0.00001f;

    public readonly List<Pillow> pillows = [];
    public readonly List<Vector2> pillowPositions = [];
    public readonly MapScene mapScene = scene;
    public readonly int MAX_LEVEL_DELTA = 5;
    public int curStep = 1;
    public Ballistics? playerLabel;
    public MapClipAnimator? playerLabelAnimator;
    public Vector2 lastPillowPos;
    bool started;

    static UserData User => UserData.instance;

    /// <summary>The level the hero leaps from: where it last stood, but no more than five levels back.</summary>
    public int LastLevelOpenedFromMap
    {
        get
        {
            var current = TargetDot;
            if (current < User.iLastLevelOpenedFromMap)
                User.iLastLevelOpenedFromMap = 1;
            var last = User.iLastLevelOpenedFromMap;
            return current - last > MAX_LEVEL_DELTA ? current - MAX_LEVEL_DELTA : last;
        }
    }

    /// <summary>
    /// The level the leaps end on: the current one, held back to the last that is out, where the buttons also put the
    /// hero when it is not leaping.
    /// </summary>
    public static int TargetDot
    {
        get
        {
            var current = User.CurrentUnlockedLevel;
            var available = LevelLibrary.instance.GetItem(
                LevelLibrary.instance.CheckLevelAvailability(current?.id ?? 1)
            );
            return Math.Min(current?.dotID ?? 1, available?.dotID ?? int.MaxValue);
        }
    }

    public void FormPositionsForLeaps()
    {
        for (var number = LastLevelOpenedFromMap; number <= TargetDot; number++)
        {
            if (GetPillowByLevelId(number) is not { } pillow)
                continue;
            lastPillowPos = pillow.Node.XY;
            var raise = FriendsManager.GetByLevel(number).Count > 0 ? AboveFriends : 0;
            pillowPositions.Add(lastPillowPos + new Vector2(0, raise));
            pillows.Add(pillow);
        }
    }

    /// <summary>The usual level's button with that number; null without the scene or its artwork.</summary>
    public Pillow? GetPillowByLevelId(int levelId) =>
        mapScene.IsAlive() && mapScene.mapOrder?.Object is not null
            ? mapScene.pillowOnMap.Find(pillow => pillow.level.isUsualType && pillow.level.dotID == levelId)
            : null;

    public void StartLeapfrog(Ballistics bal)
    {
        if (started)
            return;
        started = true;
        playerLabel = bal;
        playerLabelAnimator = bal.Node.FindBelow<MapClipAnimator>();
        if (pillowPositions.Count == 0)
            return;
        bal.Node.Position = new(pillowPositions[0], 0);
        NextLeap();
    }

    public void NextLeap()
    {
        if (pillowPositions.Count < 2 || playerLabel is null)
            return;
        pillows[curStep - 1].PlayFriendLabelAnim();
        if (curStep < pillowPositions.Count)
        {
            playerLabel.Throw(new(pillowPositions[curStep], 0), bInLocalSpace: true, NextLeap);
            curStep++;
        }
        else if (Vector2.Distance(playerLabel.Node.XY, lastPillowPos) >= SamePlace)
            playerLabel.Throw(new(lastPillowPos, 0), bInLocalSpace: true, NextLeap);
        else
            Finish();
    }

    void Finish()
    {
        User.iLastLevelOpenedFromMap = User.CurrentUnlockedLevel?.dotID ?? User.iLastLevelOpenedFromMap;
        playerLabelAnimator?.SetTrigger(FinishTrigger);
    }
}
