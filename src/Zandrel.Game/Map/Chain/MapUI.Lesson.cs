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
    /// Standing, the cat has two seats down the right edge under the HUD's column, the lower one this much further
    /// down, above the navigator's tab; it takes the one further from the lit level, so that neither it nor its bubble
    /// hides the button that the player is asked to press. Lying, it keeps its one seat at the bottom right.
    /// </summary>
    const float LowerSeatDrop = 200;

    void SeatCatClearOfTheLitLevel()
    {
        if (!rightGO.IsAlive() || rightGO.Find<OrientedPlacement>() is not { } placement)
            return;
        rightGO.XY = Screen.IsPortrait ? placement.Portrait : placement.Landscape;
        if (!Screen.IsPortrait || MapScene.instance is not { } map || CatMiddleHeight() is not { } middle)
            return;
        var lit = Camera.World.WorldToScreen(map.GetPillowWorldPosition(CurrentLevelId).AsVector2()).Y;
        if (Math.Abs(lit - (middle - LowerSeatDrop)) > Math.Abs(lit - middle))
            rightGO.Y -= LowerSeatDrop;
    }

    /// <summary>The height on the screen, in pixels from its bottom, of the middle of the cat and its bubble together.</summary>
    float? CatMiddleHeight()
    {
        if (!TutorialCat.IsAlive() || CatSlide is not { } slide || TutorialCat.FindBelow<CatFigure>() is not { } cat)
            return null;
        var (figure, bubble) = (OnScreen(cat.Node), OnScreen(slide.textBubble));
        return (Math.Min(figure.Bottom, bubble.Bottom) + Math.Max(figure.Top, bubble.Top)) / 2;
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
