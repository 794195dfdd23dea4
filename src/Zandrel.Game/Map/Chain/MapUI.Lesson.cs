namespace Zandrel.Game;

// The map's lesson: after the bank has been offered, the cat slides in and the dimmer lights the next level's button,
// the only thing the map then lets the player press.
public sealed partial class MapUI
{
    static int MapLesson => TutorialController.MapScenarioId;

    TutorialCatAnimationSlide? CatSlide => TutorialCat.IsAlive() ? TutorialCat.Find<TutorialCatAnimationSlide>() : null;

    /// <summary>
    /// The map is locked for its lesson, whose dimmer has yet to light the button. A level opened now would open under
    /// that lock, which takes its window's buttons too, and the lesson would then dim the map over its window.
    /// </summary>
    public static bool IsLessonOnItsWay =>
        Dimmer.IsLock
        && !Dimmer.IsActive
        && IsMapLessonLevel
        && (Tutorial.OnlyCheckNeedTutorial(MapLesson) || callChain is not null);

    /// <summary>
    /// The map calls it 0.7 s after its level buttons are built, and again after each turn of the screen while the
    /// cat is in. The lesson starts once, for a player between the second and the eighth level; one past them never
    /// gets it, and it is noted as passed for them too.
    /// </summary>
    public void TryShowCatTutorial()
    {
        if (!TutorialCat.IsAlive())
            TutorialCat = MakeCat();
        DecideWhetherCatMayShow();
        if (TutorialController.CanToShowCat && IsWindowOpen)
            PutLessonOff();
        else if (TutorialController.CanToShowCat && Tutorial.CheckNeedTutorial(MapLesson))
            StartLessonChain();
        if (TutorialCatAnimationSlide.catOpened)
        {
            SeatCatClearOfTheLitLevel();
            HighlightCurrentLevel();
        }
        TutorialCat?.SetActive(true);
        Dimmer.ShowAfterHide();
    }

    /// <summary>
    /// A window that the player opened first would be dimmed over and locked with the map, so the lesson waits for the
    /// next visit of the map.
    /// </summary>
    static bool IsWindowOpen => WindowsManager.instance.OpenedWindows.Count > 0;

    /// <summary>
    /// The lock that the HUD set for this lesson, not yet begun, would come back when the window goes, with no lit
    /// button to let the player on. The window holds the input meanwhile, and gives the map all of it back as it goes.
    /// </summary>
    static void PutLessonOff()
    {
        if (IsLessonOnItsWay && Tutorial.OnlyCheckNeedTutorial(MapLesson))
            Dimmer.IsLock = false;
    }

    /// <summary>Out of the way while the screen turns; the next prompt shows both again.</summary>
    public void TryHideCatOnAWhile()
    {
        if (TutorialCat.IsAlive())
            TutorialCat.SetActive(false);
        Dimmer.HideOnAWhile();
    }

    /// <summary>The bank, or the message that stands for it offline; the step ends when either closes.</summary>
    public void TryShowBank() => WaitForWindow(WindowsManager.instance.ShowBank);

    /// <summary>The special offer, when its button on the map can open it; otherwise the bank.</summary>
    public void TryShowOffer() => StartTask(ShowOfferLater(StepEnd()));

    /// <summary>Slides the cat in from beyond the right edge and lights the current level's button.</summary>
    public void TryShowCatLater()
    {
        SeatCatClearOfTheLitLevel();
        if (TutorialCat.IsAlive())
        {
            PutCatOutside(TutorialCat);
            LoadCatSpeech(TutorialCat);
            CatSlide?.SlideCatOnMapUp();
        }
        HighlightCurrentLevel();
        EndStep();
    }

    static void DecideWhetherCatMayShow()
    {
        if (IsMapLessonLevel)
            TutorialController.CanToShowCat = true;
        else if (CurrentLevelId > LastMapLessonLevel)
        {
            if (Tutorial.OnlyCheckNeedTutorial(MapLesson))
                User.tutorial.PassScenario(MapLesson);
            TutorialController.CanToShowCat = false;
        }
    }

    /// <summary>
    /// The lesson is noted as passed as it starts; saving it now keeps a restart before the press from showing it
    /// again.
    /// </summary>
    void StartLessonChain()
    {
        User.Save(saveToCloud: false);
        var chain = callChain ??= new CallChain(static () => callChain = null);
        chain.AddChain(TryShowIntegrationNews);
        if (SaleManager.NeedShow)
        {
            Log.Info("try show salemanager");
            chain.AddChain(TryShowOffer);
        }
        else
            chain.AddChain(TryShowBank);
        chain.AddChain(TryShowCatLater);
        chain.Start();
    }

    IEnumerator<Wait> ShowOfferLater(Action end)
    {
        yield return Wait.Seconds(OfferFirstTrySeconds);
        Log.Info("Try show offer later");
        if (MapSpecialOffer.instance is not { } offer)
        {
            end();
            yield break;
        }
        if (offer.OpenOfferWithoutClick(end))
            yield break;

        Log.Info("Try show offer later again");
        yield return Wait.Seconds(OfferRetrySeconds);
        if (!offer.OpenOfferWithoutClick(end))
            TryShowBank();
    }

    /// <summary>
    /// Standing, the cat has seats down the right edge under the HUD's column, each this much lower than the one
    /// before, above the navigator's tab. It takes the one where it and its bubble hide the fewest of the map's level
    /// buttons, never the lit one or the one after it if any seat leaves them both in sight, and no button of the HUD.
    /// Lying, it keeps its one seat at the bottom right.
    /// </summary>
    const float SeatStep = 50;

    const int StandingSeats = 13;

    /// <summary>How many of the seats lie above the cat's place of a lying screen's layout.</summary>
    const int SeatsAbove = 4;

    /// <summary>
    /// What hiding each kind of button costs a seat: the HUD's, and leaving the screen, weigh most, then the lesson's own
    /// levels.
    /// </summary>
    const int HidesHudButton = 1000;
    const int HidesLessonLevel = 100;
    const int HidesLevel = 1;

    /// <summary>The room, in pixels, kept round a level's button with its stars.</summary>
    const float ButtonMargin = 4;

    /// <summary>The cat's slide ends this share of its height above its place.</summary>
    const float SlideRise = 0.1f;

    void SeatCatClearOfTheLitLevel()
    {
        if (!rightGO.IsAlive() || rightGO.Find<OrientedPlacement>() is not { } placement)
            return;
        rightGO.XY = Screen.IsPortrait ? placement.Portrait : placement.Landscape;
        if (!Screen.IsPortrait || MapScene.instance is not { } map || !TutorialCat.IsAlive())
            return;
        var first = rightGO.Y + SeatsAbove * SeatStep;
        var (bestCost, bestSeat) = (int.MaxValue, rightGO.Y);
        for (var seat = 0; seat < StandingSeats; seat++)
        {
            rightGO.Y = first - seat * SeatStep;
            if (CostOfSeat(map) is { } cost && cost < bestCost)
                (bestCost, bestSeat) = (cost, rightGO.Y);
        }
        rightGO.Y = bestSeat;
    }

    /// <summary>What the cat and its bubble hide from the seat where the cat's place now stands, once slid in.</summary>
    int? CostOfSeat(MapScene map)
    {
        if (CatSlide is not { } slide || TutorialCat!.FindBelow<CatFigure>() is not { } cat)
            return null;
        // The cat may still wait beyond the edge, its slide yet to come; it is measured where the slide brings it: over
        // its place, a tenth of its height up.
        var parent = TutorialCat.Parent!;
        var rest = Camera.Ui.WorldToScreen(parent.ToWorld(new(0, SlideRise * Bounds.Of(TutorialCat).Size.Y)));
        var shift = rest - Camera.Ui.WorldToScreen(parent.ToWorld(TutorialCat.XY));
        Rect[] covers = [OnScreen(cat.Node).Moved(shift), OnScreen(slide.textBubble).Moved(shift)];
        var lit = map.simplePillows.Find(static pillow => pillow.level.id == CurrentLevelId)?.level.dotID;
        var cost = 0;
        foreach (var pillow in map.simplePillows)
        {
            if (!pillow.Node.IsActiveInTree)
                continue;
            var face = OnTheMap(pillow.Node).Grown(ButtonMargin);
            var dot = pillow.level.dotID;
            if (Array.Exists(covers, cover => cover.Overlaps(face)))
                cost += dot == lit || dot == lit + 1 ? HidesLessonLevel : HidesLevel;
        }
        foreach (var button in Node.FindAllBelow<Button>())
        {
            var node = button.Node;
            if (
                node.IsActiveInTree
                && !node.IsWithin(TutorialCat)
                && Array.Exists(covers, c => c.Overlaps(OnScreen(node)))
            )
                cost += HidesHudButton;
        }
        if (Array.Exists(covers, cover => cover.Overlaps(OnScreen(navigator.Node.Child("Tab")))))
            cost += HidesHudButton;
        var screen = new Rect(0, 0, Screen.Width, Screen.Height);
        if (!Array.TrueForAll(covers, cover => screen.Union(cover) == screen))
            cost += HidesHudButton;
        return cost;
    }

    /// <summary>Where a node of the map lies on the screen, in pixels from its bottom left.</summary>
    static Rect OnTheMap(Node node)
    {
        var bounds = Bounds.Of(node).Transformed(node.WorldMatrix);
        return Rect.Spanning(
            Camera.World.WorldToScreen(new(bounds.Left, bounds.Bottom)),
            Camera.World.WorldToScreen(new(bounds.Right, bounds.Top))
        );
    }

    static Rect OnScreen(Node node)
    {
        var bounds = Bounds.Of(node).Transformed(node.WorldMatrix);
        return Rect.Spanning(
            Camera.Ui.WorldToScreen(new(bounds.Left, bounds.Bottom)),
            Camera.Ui.WorldToScreen(new(bounds.Right, bounds.Top))
        );
    }

    static void HighlightCurrentLevel()
    {
        if (MapScene.instance is { } map)
            Dimmer.Show(map.GetPillowWorldPosition(CurrentLevelId));
    }

    Node? MakeCat()
    {
        if (!rightGO.IsAlive())
            return null;
        var cat = PrefabHelper.InstantiatePrefab(TutorCatMirrorTemplate.Path, rightGO, usetParentLayer: false);
        PutCatOutside(cat);
        LoadCatSpeech(cat);
        KeepOutOfSight(cat);
        return cat;
    }

    /// <summary>Two of its own widths beyond its place, from where its slide brings it in.</summary>
    static void PutCatOutside(Node cat)
    {
        cat.Scale = Vector2.One;
        cat.Position = new(0, 0, -1);
        cat.X += 2 * Bounds.Of(cat).Size.X;
    }

    /// <summary>
    /// The cat's place stands in from the right edge, and a new cat, measured before its speech has turned and grown
    /// its part for the map, comes out narrower than it is: it is pushed on until none of it shows, so that a player
    /// past the lesson never sees it waiting at the edge.
    /// </summary>
    static void KeepOutOfSight(Node cat)
    {
        if (cat.Parent is { } place)
            cat.X += Math.Max(0, -place.X - Bounds.Of(cat, place).Left);
    }

    static void LoadCatSpeech(Node cat) => cat.Children[0].Find<TutorialHelpWindowController>()?.Load(MapLesson, null);
}
