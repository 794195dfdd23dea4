namespace Zandrel.Game;

/// <summary>
/// Slides the tutor cat to its place for each step of a lesson, beside the board. The places are in cells from the
/// board's left edge and middle, one row to a lesson and one entry to a step; the last sends the cat off to the right.
/// </summary>
public sealed class TutorialCatAnimationSlide : WindowAnimation
{
    /// <summary>The map's cat is the mirrored one, which the map's HUD slides on its own.</summary>
    public const string MirrorName = "Tutor_cat_mirror";

    public static float dropWindowDuration = 0.3f;
    public static bool NeedOpenAgain;

    /// <summary>The map's cat is in.</summary>
    public static bool catOpened;

    const int RuneRow = 7;
    const float SlideSeconds = 0.6f;
    const float MapSlideSeconds = 1.25f;
    const float MapSlideDelaySeconds = 0.1f;
    const float OnLevelDelaySeconds = 0.2f;

    public TweenPosition? tweenPosition;

    /// <summary>The speech bubble; it sits beside the cat, and under it where the rune lesson needs the top of the board.</summary>
    public required Node textBubble;

    /// <summary>The cat's own size in the UI, without its bubble.</summary>
    public required Vector2 catFigureSize;

    public required Vector2 bubbleSize;

    /// <summary>Between the cat and its bubble beside it.</summary>
    const float BubbleGap = 8;

    /// <summary>How far the cat and its bubble reach from the root: right, up, and down with the bubble beside or under.</summary>
    public required Vector3 reach;

    public required float reachDownUnder;

    /// <summary>Room kept between the cat's bubble and the screen's edge.</summary>
    const float ScreenMargin = 8;

    public required float bubbleY;
    public required float bubbleLowY;

    public OrientationController? orientationController;
    public Vector3 catSize;
    public Vector3 windowCenter;
    public float catXClosed;
    public float catXOpened;
    public float windowY;
    public float windowZ;
    public int colOfCellsX;
    public int colOfCellsY;
    public bool isLandScape;
    public bool isSlideOnly;

    /// <summary>The last step has been slid to: the cat has left, and stays gone.</summary>
    public bool isEndedTutorial;

    public float prevX;
    public int indexCoef;
    public int indexStepOfCoef;
    public List<List<CoefCatTutorial>> listOfCoeffs = [];

    bool isOnLevel;

    /// <summary>The first slide comes in from the left, wherever it is asked from.</summary>
    bool hasBeenPlaced;

    Node Figure => Node.Children[0];

    public override void Open(Action? completeDelegate)
    {
        indexCoef = TutorialController.GetCurrentScenario() - 1;
        indexStepOfCoef = TutorialController.stepOfScenario;
        isLandScape = !Screen.IsPortrait;
    }

    /// <summary>Prepares the drop out of the screen; nothing closes the cat while its level lasts.</summary>
    public override void Close(Action? completeDelegate)
    {
        var tween = tweenPosition ??= Node.Add<TweenPosition>();
        if (completeDelegate is not null)
            tween.OnFinished(completeDelegate, once: true);
        tween.IgnoreTimeScale = false;
        tween.From = Node.Position;
        tween.To = Node.Position with { Y = -Screen.Height };
        tween.Duration = dropWindowDuration;
    }

    /// <summary>Slides the cat to the current step's place after <paramref name="time"/> seconds.</summary>
    public void OpenAgain(bool isLandScape, float time, bool isSlideOnly)
    {
        (this.isLandScape, this.isSlideOnly) = (isLandScape, isSlideOnly);
        indexStepOfCoef = TutorialController.stepOfScenario;
        if (!isEndedTutorial && isOnLevel && HasPlace())
        {
            if (!isSlideOnly)
                Figure.SetActive(false);
            StartTask(OpenAgainEnded(time));
        }
        if (HasPlace() && indexStepOfCoef == listOfCoeffs[indexCoef].Count - 1)
            isEndedTutorial = true;
    }

    /// <summary>
    /// After a turn of the screen: the cat goes to the same step's place in the new layout. Until the lesson is over
    /// the lying HUD's settings button, which the cat's way crosses, is held off.
    /// </summary>
    public void SlideCatOnLevel(bool isLandscape)
    {
        OpenAgain(isLandscape, OnLevelDelaySeconds, true);
        if (!isEndedTutorial)
            SetSettingsButtonEnabled(false);
    }

    public void SlideCatOnMapUp()
    {
        if (catOpened)
            return;
        catOpened = true;
        StartTask(SlideCatOnMapEnded(MapTarget(-2), MapSlideDelaySeconds));
    }

    public void SlideCatOnMapDown()
    {
        if (!catOpened)
            return;
        TutorialController.instance.NotEndedScenario = -1;
        catOpened = false;
        StartTask(SlideCatOnMapEnded(MapTarget(2), MapSlideDelaySeconds));
    }

    public void OnChangeOrientationToLandscape(object sender, EventArgs e) { }

    public void OnChangeOrientationToPortrait(object sender, EventArgs e) { }

    protected override void OnFirstFrame()
    {
        base.OnFirstFrame();
        catOpened = false;
        if (Node.Name.Contains(MirrorName) || PlayPanel.instance is not { } board)
            return;

        orientationController = Node.FindAbove<OrientationController>();
        if (orientationController is not null)
        {
            orientationController.ToLandscapeEvent += OnChangeOrientationToLandscape;
            orientationController.ToPortraitEvent += OnChangeOrientationToPortrait;
        }
        colOfCellsX = (int)(board.width / PlayPanel.CELL_WIDTH);
        colOfCellsY = (int)(board.height / PlayPanel.CELL_HEIGHT);
        listOfCoeffs = CatPlaces.For(colOfCellsX);
        isOnLevel = true;
    }

    protected override void OnDestroy()
    {
        if (orientationController is null)
            return;
        orientationController.ToLandscapeEvent -= OnChangeOrientationToLandscape;
        orientationController.ToPortraitEvent -= OnChangeOrientationToPortrait;
    }

    bool HasPlace() =>
        indexCoef >= 0 && indexCoef < listOfCoeffs.Count && indexStepOfCoef < listOfCoeffs[indexCoef].Count;

    IEnumerator<Wait> OpenAgainEnded(float time)
    {
        yield return Wait.Seconds(time);
        if (PlayPanel.instance is not { } board || LevelScene.instance is not { } scene || !HasPlace())
            yield break;

        var place = CatPlace.On(board, scene.levelUI, isLandScape, Node);
        var coef = listOfCoeffs[indexCoef][indexStepOfCoef];
        var side = isLandScape ? 0 : 1;
        var isRuneStart = indexCoef == RuneRow && indexStepOfCoef == 0;
        Figure.SetActive(true);
        var size = place.FromUi(catFigureSize);
        catSize = new(size, 0);

        var slidesOn = isSlideOnly && hasBeenPlaced;
        hasBeenPlaced = true;
        var shown = place.ToBoardSpace(Node.Position.AsVector2());
        catXClosed = slidesOn ? shown.X : place.A - place.HalfCell.X - 2 * place.BoardSize.X;
        var offset = coef.CoefX[side] * place.Cell.Y - place.A - place.HalfCell.X - size.X;
        catXOpened = isRuneStart ? place.A + offset + place.A : catXClosed + Math.Abs(catXClosed) + offset;
        PutBubble(under: isRuneStart);
        windowY =
            place.B
            + place.HalfCell.Y
            - 0.5f * place.BoardSize.Y
            + 0.5f * place.Cell.Y
            + coef.CoefY[side] * place.Cell.Y;
        windowZ = Node.Z;

        var y0 = indexCoef == RuneRow || !slidesOn ? windowY : shown.Y;
        Node.Position = new(place.ToUi(new(catXClosed, y0)), windowZ);
        var opened = place.ToUi(new(catXOpened, windowY));
        var tween = tweenPosition ??= Node.Add<TweenPosition>();
        tween.Begin(
            new(isEndedTutorial ? opened : OnScreen(OffTheLitCells(opened, isRuneStart, place), isRuneStart), windowZ),
            SlideSeconds,
            Curve.EaseOut
        );
        if (isEndedTutorial)
            SetSettingsButtonEnabled(true);
    }

    /// <summary>
    /// Beside the cat's head, with its tail towards it; or under the cat, where the rune's lesson needs the top of the
    /// board to be seen.
    /// </summary>
    void PutBubble(bool under)
    {
        var tail = textBubble.Child("Tail");
        var half = bubbleSize / 2;
        textBubble.XY = under ? new(half.X, bubbleLowY) : new(catFigureSize.X + BubbleGap + half.X, bubbleY);
        tail.XY = under ? new(-half.X + catFigureSize.X / 2, half.Y) : new(-half.X, 0);
        tail.Rotation = under ? 180 : -90;
    }

    /// <summary>
    /// Lifts the cat until its bubble leaves the cells that the lesson lights, as far as the screen allows. The board
    /// may still be on its way in, so the cells are taken where it will rest.
    /// </summary>
    Vector2 OffTheLitCells(Vector2 place, bool isBubbleUnder, CatPlace board)
    {
        if (TutorialHider.instance is not { isVisible: true, lastRect: var cells })
            return place;
        var lit = Rect.Spanning(
            Vector2.Min(
                board.BoardPointToUi(new(cells.X, -cells.Y)),
                board.BoardPointToUi(new(cells.XMax, -cells.YMax))
            ),
            Vector2.Max(
                board.BoardPointToUi(new(cells.X, -cells.Y)),
                board.BoardPointToUi(new(cells.XMax, -cells.YMax))
            )
        );
        var bubbleRect = Rect.Around(place + textBubble.XY, bubbleSize);
        if (!bubbleRect.Overlaps(lit))
            return place;
        var lift = lit.Top - bubbleRect.Bottom + ScreenMargin;
        return place with
        {
            Y = Math.Min(place.Y + lift, Screen.Height / 2f - ScreenMargin - (isBubbleUnder ? 0 : reach.Y)),
        };
    }

    /// <summary>A place among the steps is kept whole on the screen, where the board leaves too little room beside it.</summary>
    Vector2 OnScreen(Vector2 place, bool isBubbleUnder)
    {
        var half = Screen.Size / 2 - new Vector2(ScreenMargin);
        var down = isBubbleUnder ? reachDownUnder : reach.Z;
        return new(
            Math.Clamp(place.X, -half.X, Math.Max(-half.X, half.X - reach.X)),
            Math.Clamp(place.Y, Math.Min(half.Y - reach.Y, -half.Y + down), half.Y - reach.Y)
        );
    }

    IEnumerator<Wait> SlideCatOnMapEnded(Vector3 target, float delay)
    {
        yield return Wait.Seconds(delay);
        var tween = tweenPosition ??= Node.Add<TweenPosition>();
        tween.Begin(target, MapSlideSeconds);
    }

    /// <summary>Two of its own widths to the side (-2 is left), a tenth of its height up.</summary>
    Vector3 MapTarget(float widths)
    {
        var size = Bounds.Of(Node).Size;
        return new(Node.X + widths * size.X, 0.1f * size.Y, -1);
    }

    static void SetSettingsButtonEnabled(bool enabled)
    {
        if (LevelScene.instance?.levelUI.GetSettingsButton().Node.Find<Collider>() is { } collider)
            collider.Enabled = enabled;
    }
}
