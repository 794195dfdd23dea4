namespace Zandrel.Game;

// The chase after the kitten: its path over the next levels' buttons, and the kitten on the map.
public sealed partial class MapScene
{
    /// <summary>Where the kitten's path leaves the map when the map ends first: this far right of the last button.</summary>
    const float OffTheMapStep = 40;

    /// <summary>In front of the buttons and the friends, behind the hero.</summary>
    const float KittenZ = -2.5f;

    public KittenAnimator? kitten;

    /// <summary>The kitten was set running in this scene.</summary>
    public bool isRunStarted;

    static CatchMeLibItem ChaseSettings => CatchMeLibrary.instance[CatchMeLibrary.SettingsId];

    public KittenAnimator? GetKitten() => kitten;

    IEnumerator<Wait> SetUpTheChase()
    {
        if ((User.CurrentUnlockedLevel?.dotID ?? 0) <= ChaseSettings.level_min)
            yield break;
        // The book stays open after the map's round of windows has ended; a run behind it would go unseen.
        yield return Wait.Until(static () => MapUI.callChain is null && WindowsManager.instance.HasNoOpenWindows());

        var chase = User.catchMe;
        chase.KittenPath.Clear();
        if (chase.LevelsLeft == 0)
            chase.LevelsLeft = ChaseSettings.level_count;
        FillKittenPath();
        if (chase.TargetLevel >= Controls.instance.level_design)
            yield break;
        CheckNeedCreateKittenAndPath();
        if (kitten.IsAlive() && !isRunStarted)
        {
            kitten.Run();
            isRunStarted = true;
        }
    }

    /// <summary>Lays the chase's path over the buttons after the current level, running off the map's top if it ends.</summary>
    public void FillKittenPath()
    {
        var chase = User.catchMe;
        if (simplePillows.Count == 0 || chase.IsCooldown)
            return;
        // The dot of the map's current level, where the path begins.
        var cur = LevelLibrary.instance.GetItem(GetCurrentLevel())?.dotID ?? 0;
        if (chase.IsStarted && chase.TargetLevel >= 1 && chase.TargetLevel < cur)
        {
            (chase.ChaseEndTime, chase.IsCooldown) = (QBExtension.GetTimestamp(), true);
            return;
        }
        if (chase.IsStarted)
            return;

        var count = ChaseSettings.level_count;
        var start = Math.Max(0, simplePillows.FindIndex(pillow => pillow.level.dotID == cur));
        var taken = simplePillows.Skip(start).Take(count).ToList();
        if (taken.Exists(pillow => pillow.level.dotID == Controls.instance.level_design))
            return;

        foreach (var pillow in taken)
            chase.KittenPath.TryAdd(pillow.level.dotID, pillow.Node.WorldPosition);
        var last = taken[^1];
        chase.TargetLevel = last.level.dotID + (count - taken.Count);
        chase.nextZoneContinue = false;
        if (taken.Count < count && chase.TargetLevel < Controls.instance.level_design)
        {
            chase.nextZoneContinue = true;
            var at = last.Node.WorldPosition;
            chase.KittenPath[last.level.dotID + 1] = new(at.X + OffTheMapStep, maxY + mainCamera.ViewSize.Y / 2, at.Z);
        }
    }

    public void CheckNeedCreateKittenAndPath()
    {
        var chase = User.catchMe;
        if (kitten.IsAlive() || chase.IsCooldown)
            return;
        if (chase.IsStarted)
        {
            if (simplePillows.Count == 0 || simplePillows[^1].level.dotID < chase.TargetLevel)
                return;
            var target = simplePillows.Find(pillow => pillow.level.dotID == chase.TargetLevel);
            if (target is not null)
                CreateKittenAndPath(target.Node.Position);
            CatchMeManager.Instance.NeedToRun = false;
        }
        else if (chase.KittenPath.Count > 0)
        {
            CreateKittenAndPath(chase.KittenPath[chase.KittenPath.Keys.Min()]);
            chase.ChaseStartTime = QBExtension.GetTimestamp();
            CatchMeManager.Instance.NeedToRun = chase.IsStarted = true;
        }
    }

    public void CreateKittenAndPath(Vector3 pillowPos)
    {
        var node = kittenTemplate.Instantiate(Node);
        node.Position = pillowPos with { Z = KittenZ };
        kitten = node.Get<KittenAnimator>();
        if (User.catchMe.KittenPath.Count > 0)
            kitten.CreatePath(User.catchMe.KittenPath);
    }

    /// <summary>A run cut short by leaving the map must not leave the next map locked.</summary>
    void EndTheKittensRun()
    {
        if (!CatchMeManager.Instance.IsRunning)
            return;
        CatchMeManager.Instance.IsRunning = false;
        HiderWithHighlightedAreaManager.Instance.IsLock = false;
        HiderWithHighlightedAreaManager.Instance.RemoveInputRestrictions();
        mainCamera.Node.Find<TweenPath>()?.Enabled = false;
        mainCamera.Node.Find<TweenPosition>()?.Enabled = false;
    }
}
