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

    /// <summary>The speech bubble; it sits beside the cat, or over him where the room beside the board is narrow.</summary>
    public required Node textBubble;

    /// <summary>The bubble's picture and text, which a narrower place resizes; the map's cat has one place only.</summary>
    public UiSprite? bubbleFace;

    public Label? bubbleText;

    /// <summary>The cat's own size in the UI, without its bubble.</summary>
    public required Vector2 catFigureSize;

    /// <summary>The bubble beside the cat, and the narrower one over him.</summary>
    public required Vector2 bubbleSize;

    public Vector2 narrowBubbleSize;

    public required float bubbleY;

    /// <summary>Between the cat and his bubble.</summary>
    const float BubbleGap = 8;

    /// <summary>The bubble's sprite reaches this far past its text's box, for its shadow.</summary>
    const float BubbleShadow = 8;

    const float BubbleTextInset = 20;

    /// <summary>The wood of the bar of boosts around its well.</summary>
    const float BarRim = 16;

    /// <summary>Room kept between the cat, his bubble, the panels and the screen's edge.</summary>
    const float Margin = 16;

    /// <summary>Room kept between the cat or his bubble and the wood of the board's frame.</summary>
    const float FrameGap = 8;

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
            StartTask(OpenAgainEnded(time, ++slideCount));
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

    /// <summary>
    /// Slides asked for so far. A slide that still waits when the next is asked for gives way to it: a player who makes
    /// the next swap quickly would otherwise see the cat carried off to the last place with the last words at once.
    /// </summary>
    int slideCount;

    IEnumerator<Wait> OpenAgainEnded(float time, int slide)
    {
        yield return Wait.Seconds(time);
        if (slide != slideCount)
            yield break;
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
        // Leaving, he keeps his bubble as it was.
        if (!isEndedTutorial)
            PutBubble(isLandScape ? BubblePlace.Over : BubblePlace.Beside);
        windowY =
            place.B
            + place.HalfCell.Y
            - 0.5f * place.BoardSize.Y
            + 0.5f * place.Cell.Y
            + coef.CoefY[side] * place.Cell.Y;
        windowZ = Node.Z;

        var y0 = slidesOn ? shown.Y : windowY;
        Node.Position = new(place.ToUi(new(catXClosed, y0)), windowZ);
        var opened = place.ToUi(new(catXOpened, windowY));
        var tween = tweenPosition ??= Node.Add<TweenPosition>();
        tween.Begin(
            new(isEndedTutorial ? opened : ClearOfTheBoard(place, board, scene), windowZ),
            SlideSeconds,
            Curve.EaseOut
        );
        if (isEndedTutorial)
            SetSettingsButtonEnabled(true);
    }

    enum BubblePlace
    {
        Beside,
        Over,
    }

    /// <summary>
    /// Beside the cat's head, with its tail towards it, under an upright board; or over him, narrower, in the room
    /// beside a lying one.
    /// </summary>
    void PutBubble(BubblePlace where)
    {
        var size = where == BubblePlace.Over ? narrowBubbleSize : bubbleSize;
        bubbleFace?.Size = size + new Vector2(2 * BubbleShadow);
        bubbleText?.Size = size - new Vector2(2 * BubbleTextInset);
        textBubble.Get<Widget>().Size = size;
        textBubble.Get<FixedBounds>().Area = Rect.Pivoted(size, Pivot.Center);

        var tail = textBubble.Child("Tail");
        var half = size / 2;
        (textBubble.XY, tail.XY, tail.Rotation) = where switch
        {
            BubblePlace.Over => (
                new Vector2(catFigureSize.X / 2, catFigureSize.Y / 2 + BubbleGap + half.Y),
                new Vector2(0, -half.Y),
                0f
            ),
            _ => (new(catFigureSize.X + BubbleGap + half.X, bubbleY), new(-half.X, 0), -90f),
        };
    }

    /// <summary>
    /// Where the cat and his bubble cover no cell of the board and no panel of the HUD: in the room that the board's
    /// layout keeps for him on the boosts' side, under the board of an upright screen and right of a lying one, as
    /// near the board as that room allows.
    /// </summary>
    Vector2 ClearOfTheBoard(CatPlace place, PlayPanel board, LevelScene scene)
    {
        // The frame's wood reaches past the cells on the field's edge; the bubble keeps clear of the wood.
        var (halfX, halfY) = (
            PlayPanel.CELL_WIDTH / 2f + FieldLayer.FrameReach * PlayPanel.PlayPanelScale,
            PlayPanel.CELL_HEIGHT / 2f + FieldLayer.FrameReach * PlayPanel.PlayPanelScale
        );
        var (topLeft, bottomRight) = (
            place.BoardPointToUi(new(-halfX, halfY)),
            place.BoardPointToUi(
                new(board.width - PlayPanel.CELL_WIDTH + halfX, PlayPanel.CELL_HEIGHT - halfY - board.height)
            )
        );
        var frame = Rect.Spanning(Vector2.Min(topLeft, bottomRight), Vector2.Max(topLeft, bottomRight));
        var screen = Screen.Size / 2 - new Vector2(Margin);
        var reach = Bounds.Of(Figure, Node);
        var bar = BarBounds(scene, isLandScape);
        if (isLandScape)
        {
            // Right of the board, under the settings button and the bar of boosts when there is one.
            var x = Math.Min(frame.Right + FrameGap - reach.Left, screen.X - reach.Right);
            var settings = Bounds.Of(scene.levelUI.GetSettingsButton().Node, Node.Parent!);
            var top = Math.Min(bar?.Bottom ?? screen.Y, settings.Bottom) - Margin;
            return new(x, Math.Max(top - reach.Top, -screen.Y - reach.Bottom));
        }

        // Under the board, over the bar of boosts when there is one, and centred across the screen.
        var floor = bar is { } barShown ? barShown.Top + Margin : -screen.Y;
        var y = Math.Max(frame.Bottom - FrameGap - reach.Top, floor - reach.Bottom);
        return new(-reach.Center.X, y);
    }

    /// <summary>Where the bar of boosts shows on the screen, its wood included, in the cat's space; none for an empty one.</summary>
    Rect? BarBounds(LevelScene scene, bool isLandscape)
    {
        var area = isLandscape ? scene.boostsPanelBgLandscape : scene.boostsPanelBgPortrait;
        if (area.Node.Find<BoostsPanelController>() is not { IsShown: true, well: { } well })
            return null;
        return Bounds.Of(well.Node, Node.Parent!).Grown(BarRim);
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
